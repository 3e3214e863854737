namespace Beaconshore.Content.Kits;

/// <summary>Binds the text on its node to a named text, so that no panel needs code for its fixed labels.</summary>
internal sealed class FixedText : Component
{
    public TextRef Reference;

    protected override void OnCreate() => LanguageMgr.SetTranstion(Node.Require<Text>(), Reference);
}
