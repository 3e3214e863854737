/*
 * Walks a decoded tree depth first, guided by its shapes, and stops at the first null that no
 * nullable field accounts for. PathIn sends each value to the walker for its shape, and on the way
 * back up each walker puts its own step in front of the path.
 */
using System.Collections;

namespace Beaconshore.Engine.Storage;

/// <summary>Finds the nulls in a decoded tree that the code using it does not expect.</summary>
internal sealed class GapFinder
{
    private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);

    /// <summary>The path of the first gap, such as "Root.items[].name", or null when there is none.</summary>
    public static string? Find(object root, RecordShape shape) =>
        new GapFinder().PathIn(root, shape) is { } path ? shape.StoredName + path : null;

    private string? PathIn(object? value, Shape shape)
    {
        // An empty path says that the value itself is the gap, while null says that there is none.
        // A null name in a list grows from "" to ".name", "[].name" and ".items[].name".
        if (value is null)
            return "";
        // Marking an object before going into it ends the walk on cycles.
        if (shape.IsImmutable || !_seen.Add(value))
            return null;
        return shape switch
        {
            RecordShape record => PathInFields(value, record),
            MapShape map => PathInElements(((IDictionary)value).Values, map.Pair.Value),
            ListShape list => PathInElements((IList)value, list.Element),
            _ => PathInElements((Array)value, ((ArrayShape)shape).Element),
        };
    }

    private string? PathInFields(object record, RecordShape shape)
    {
        foreach (var member in shape.Fields)
        {
            var value = member.Field.GetValue(record);
            if ((value is not null || !member.MayBeNull) && PathIn(value, member.Shape) is { } path)
                return $".{member.Name}{path}";
        }
        return null;
    }

    private string? PathInElements(IEnumerable elements, Shape shape)
    {
        // Only a field can be declared nullable, so a null element is always a gap.
        foreach (var element in elements)
        {
            if (PathIn(element, shape) is { } path)
                return $"[]{path}";
        }
        return null;
    }
}
