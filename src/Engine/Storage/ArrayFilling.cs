namespace Beaconshore.Engine.Storage;

internal static class ArrayFilling
{
    /// <summary>Fills an array of any rank with the converted elements of another of the same lengths.</summary>
    public static Array FillFrom(this Array target, Array source, Func<object?, object?> convert)
    {
        var index = new int[target.Rank];
        foreach (var element in source)
        {
            target.SetValue(convert(element), index);
            for (var axis = target.Rank - 1; axis >= 0 && ++index[axis] == target.GetLength(axis); axis--)
                index[axis] = 0;
        }
        return target;
    }
}
