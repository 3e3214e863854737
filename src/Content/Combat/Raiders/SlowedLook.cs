namespace Beaconshore.Content.Combat;

/// <summary>Ices a raider over while he is slowed, and swaps the mark at his feet.</summary>
internal sealed class SlowedLook(MonsterBase raider, Node usualMark, Node slowMark) : Component
{
    /// <summary>The frost overlay of a raider's model.</summary>
    public const string Rime = "Rime";

    // The model goes back to a pool of its own, so its overlay is kept to be thawed.
    private Node? _rime;

    protected override void OnAfterFrame()
    {
        if (raider.slowDown_max > 0 != slowMark.ActiveSelf)
            Freeze(!slowMark.ActiveSelf);
    }

    protected override void OnDisable() => Freeze(false);

    private void Freeze(bool isSlowed)
    {
        usualMark.Show(!isSlowed);
        slowMark.Show(isSlowed);
        _rime?.Hide();
        _rime = isSlowed ? raider.monster_model.Find(Rime) : null;
        _rime?.Show();
    }
}
