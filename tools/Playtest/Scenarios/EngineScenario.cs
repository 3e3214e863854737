/*
 * Sets up a village of strolling people and takes it through vanishing houses, picking a person,
 * opening panels and nightfall. The steps share the one village that Start builds, so Start must
 * run before Play. The view and the light carry over from one step to the next, and the last step
 * leaves the scene dark and the window upright.
 */
using Beaconshore.Playtest.Previews;
using Beaconshore.Playtest.Showcase;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>The engine's parts at work together, without any of the game's rules.</summary>
public sealed class EngineScenario : Scenario
{
    private LivelyVillage _village = null!;

    public override void Start() => _village = new LivelyVillage(buildings: 11, people: 24, trees: 500);

    public override void Play(Player player)
    {
        WatchHousesComeAndGo(player);
        PickSomebody(player);
        OpenPanels(player);
        WatchNightFall(player);
        player.Report("walksFinished", _village.People.Sum(person => person.Arrivals));
    }

    /// <summary>
    /// Walks must adapt both ways: with the house off, somebody has to cross its ground within 120
    /// seconds; with it back on, whoever stands there has 3 seconds to get out.
    /// </summary>
    private void WatchHousesComeAndGo(Player player)
    {
        var house = _village.Scenery.Houses[0];
        CheckNobodyEnters(player, house);
        player.Look("people walk round the houses");

        house.SetActive(false);
        player.WaitUntil(() => _village.PeopleIn(house) > 0, seconds: 120);
        player.Look("a house has gone");

        house.SetActive(true);
        player.WaitUntil(() => _village.PeopleIn(house) == 0, seconds: 3);
        CheckNobodyEnters(player, house);
    }

    /// <summary>
    /// Passes only when the wait runs out, so each successful call costs the full ten seconds.
    /// </summary>
    private void CheckNobodyEnters(Player player, Node house) =>
        player.Check(
            !player.TryWaitUntil(() => _village.PeopleIn(house) > 0, seconds: 10),
            "nobody walks through a wall"
        );

    private void PickSomebody(Player player)
    {
        var view = _village.View;
        float zoom = view.Zoom;
        player.Wheel(Screen.Size / 2, notches: 6);
        player.Wait(1);
        player.Check(view.Zoom < zoom);

        player.WaitUntil(() => _village.People.Any(IsEasyToClick), seconds: 60);
        // No frame passes between the wait and this search, so the person who ended the wait is
        // still there to be found.
        var loner = _village.People.First(IsEasyToClick);
        player.Tap(loner);
        player.Check(loner.IsPicked);
        player.Wait(0.3);
        player.Look("a click picks one");

        var farOff = new Vector3(-25, 0, 20);
        player.BringIntoView(farOff);
        // The far point lies about 32 units from the middle, so a distance over 10 proves that the
        // drag took hold.
        player.Check(view.LookAtPoint.Length() > 10, "a drag moves the view");
        player.Wheel(Screen.Size / 2, notches: -6);
        player.Wait(1);
        player.CentreOn(Vector3.Zero);
        player.Check(view.LookAtPoint.Length() < 2);
    }

    /// <summary>Alone, and on the near side of the square where no roof is in the way.</summary>
    private bool IsEasyToClick(Stroller person) =>
        person.Node.Position is { X: > 0 and < 3, Z: > -4 and < -2 }
        && _village.People.All(other => other == person || other.Node.Position.DistanceTo(person.Node.Position) > 1.5f);

    private void OpenPanels(Player player)
    {
        var panels = _village.Interface;
        // Noted before the first press: if a click or a scroll reached the world behind the
        // panels, the view would move from here.
        var lookedAt = _village.View.LookAtPoint;
        player.Press(panels.Build);
        player.Press(panels.Upgrade);
        player.Look("a panel tweens open");
        player.Wait(0.5);
        player.Look("every widget");
        player.CheckTextsFit();

        player.Press("List");
        player.Press(panels.LastEntry);
        player.Press(panels.CloseDialog);
        player.Check(
            _village.View.LookAtPoint.DistanceTo(lookedAt) < 0.01f,
            "the panels keep the pointer from the world"
        );
    }

    private static void WatchNightFall(Player player)
    {
        const int frames = 2 * Time.FramesPerSecond;
        for (int frame = 1; frame <= frames; frame++)
        {
            // The cast matters: whole-number division would give 0 until the last frame. Night
            // rises evenly, with 0.5 at the dusk picture and exactly 1 at the end.
            Outdoors.SetNight((float)frame / frames);
            if (frame == frames / 2)
                player.Look("dusk");
            player.WaitFrames(1);
        }
        player.Look("night");

        player.Resize(506, 900);
        player.Look("upright night");
    }
}
