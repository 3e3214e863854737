/*
 * Sets up a scene that holds only the widget gallery over a backdrop, then works it as a player
 * would, with a picture and a check of the texts at each stage. Start must run before Play, which
 * presses widgets through the field that Start fills. The presses build on each other, as each
 * needs the sheet, dialog or page that an earlier one opened.
 */
using Beaconshore.Content.Kits;
using Beaconshore.Playtest.Showcase;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>Works every widget of the kit, in a wide window and in an upright one.</summary>
public sealed class GalleryScenario : Scenario
{
    private Gallery _gallery = null!;

    public override void Start()
    {
        _gallery = Gallery.Create();
        var meadow = Widgets.Plate(null).Tint(Color.Hex(0x8FB07A)).Cover();
        new Node("Canvas").With(new Canvas()).Add(meadow, _gallery.Node).Enter();
    }

    public override void Play(Player player)
    {
        Look(player, "hud");
        player.Press(_gallery.Build);
        Look(player, "sheet");
        player.Press(_gallery.Upgrade);
        Look(player, "controls");
        WorkControls(player);

        player.Press("List");
        player.Press(_gallery.LastEntry);
        Look(player, "list");
        player.Press("Pictures");
        Look(player, "pictures");
        player.Press(_gallery.CloseDialog);

        player.Resize(506, 900);
        player.Press(_gallery.Build);
        Look(player, "upright sheet");
        player.Press(_gallery.Upgrade);
        player.Press("Controls");
        Look(player, "upright dialog");
    }

    private void WorkControls(Player player)
    {
        player.Press(_gallery.Music);
        player.Check(!_gallery.Music.IsOn);
        player.Press(_gallery.Volume);
        player.Check(MathF.Abs(_gallery.Volume.Value - 0.5f) < 0.01f);

        player.Press(_gallery.ColonyName);
        // The text goes to the input queue and not to the field, so the press just before must
        // have given the field the focus.
        Host.Get<InputQueue>().Type("Driftwood");
        player.Press(_gallery.Language);
        Look(player, "drop-down");
        player.Press("Deutsch");
        // Checked only after the language is chosen, so the name must also outlast the loss of
        // focus.
        player.CheckEqual("Driftwood", _gallery.ColonyName.Value);
        player.CheckEqual(2, _gallery.Language.Value);
    }

    private static void Look(Player player, string moment)
    {
        player.Wait(0.5);
        player.Look(moment);
        player.CheckTextsFit();
    }
}
