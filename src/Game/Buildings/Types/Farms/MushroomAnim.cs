namespace Beaconshore.Buildings;

/// <summary>The crop of one bed. The parent of its first animator is the whole group.</summary>
public sealed record MushroomAnimation(params StatePlayer[] animators)
{
    public Node Group => animators[0].Node.Parent!;
}

/// <summary>Shows on the farmland's beds the stage at which their work was taken up.</summary>
public sealed class MushroomAnim : Component
{
    private const string Sprouting = "1";
    private const string Grown = "3";

    /// <summary>One for each plot.</summary>
    public List<MushroomAnimation> animations = [];

    private readonly Dictionary<int, FarmPoltWorkState> dic = [];

    public void SetAnim(FarmPoltWorkState status, int index)
    {
        if (dic.TryGetValue(index, out var shown) && shown == status)
            return;

        dic[index] = status;
        if (status == FarmPoltWorkState.Rest)
            animations[index].Group.Hide();
        else
            PlayAnim(status == FarmPoltWorkState.Sowing ? Sprouting : Grown, index);
    }

    /// <summary>Empties the beds.</summary>
    public void Clear()
    {
        dic.Clear();
        animations.ForEach(bed => bed.Group.Hide());
    }

    private void PlayAnim(string name, int index)
    {
        animations[index].Group.Show();
        foreach (var animator in animations[index].animators)
            animator.Play(name);
    }
}
