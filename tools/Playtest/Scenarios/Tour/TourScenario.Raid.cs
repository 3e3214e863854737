using static Beaconshore.Combat.InvadeState_SeaRover;

namespace Beaconshore.Playtest.Scenarios;

// A raid from its warning to its end: the panel of the wave, its countdown beside the build menu and a sheet, the raiders
// ashore against the defenders, the victory.
public sealed partial class TourScenario
{
    private const int MixedWave = 5;
    private const int Blow = 1_000_000;
    private const float Toughness = 100;

    /// <summary>The building and level at which raids begin, kept aside while the panels are visited in peace.</summary>
    private int[] _raidsBegin = [];

    private void KeepThePeace()
    {
        _raidsBegin = Const_DataGetter.Data.UnlockInvade;
        Colony.KeepThePeace();
    }

    private void WatchARaid(Player player)
    {
        AnnounceAToughWave(player);
        InEveryShape(
            player,
            () =>
            {
                player.Press(Raids.Panel.invade_btn);
                Picture(player, "raid");
                player.Press(Raids.Panel.Close_btn);
                Picture(player, "raid countdown");
                // The countdown stays in sight beside what the player opens.
                player.Press(Hud.build_Btn);
                player.WaitFor<UIBuCreat>();
                Picture(player, "raid countdown beside the build menu");
                CloseAll(player);
                player.Select(BuildingMgr.Ins.m_LightHouseBuild);
                Picture(player, "raid countdown beside a sheet");
                CloseAll(player);
            }
        );

        player.HurryTo(beginInvade);
        HideBoxes();
        player.WaitUntil(() => Raids.Raiders.Count > 0, seconds: 30);
        player.Wait(2);
        var fight =
            Raids.Raiders.Select(raider => raider.Node.Position).Aggregate((sum, at) => sum + at) / Raids.Raiders.Count;
        InEveryShape(
            player,
            () =>
            {
                player.CentreOn(Raids.Raiders.FirstOrDefault()?.Node.Position ?? fight);
                Picture(player, "raiders ashore", settle: 0.2);
                NoteTheLeaders();
                NoteTheBarsByTheDisplay();
            }
        );
        RobACamp(player);
        player.BeatTheRaid(Blow);
        Picture(player, "raid won", settle: 1.5);
        NoteTheLeaders();
        NoteTheBarsByTheDisplay();
        UpgradeASleepersCottage(player);
    }

    /// <summary>The tall pictures of the fights in which a leader crossed another or a fighter's bar.</summary>
    private int _leadersCrossing;

    /// <summary>The names of those pictures.</summary>
    private readonly List<string> _leadersCrossingIn = [];

    /// <summary>The longest leader in the tall pictures of the fights, in pixels.</summary>
    private float _longestLeader;

    /// <summary>The name of the picture in which the longest leader stood, and what it ran from.</summary>
    private string _longestLeaderIn = "";

    /// <summary>How far off its speaker the farthest cry read in the tall pictures of the fights stood, in pixels.</summary>
    private float _farthestCry;

    /// <summary>The name of the picture in which the farthest cry stood.</summary>
    private string _farthestCryIn = "";

    /// <summary>The name of the last picture taken.</summary>
    private string _lastPicture = "";

    /// <summary>
    /// In an upright window, where the fight stands in a narrow strip, notes whether the picture's leaders cross one
    /// another or the fighters' bars, how long they run, and how far off its speaker a cry stands.
    /// </summary>
    private void NoteTheLeaders()
    {
        if (Screen.Size.X >= Screen.Size.Y)
            return;
        var (crossing, longest) = Leaders.InThePicture();
        _leadersCrossing += crossing > 0 ? 1 : 0;
        if (crossing > 0)
            _leadersCrossingIn.Add(_lastPicture);
        if (longest > _longestLeader)
            (_longestLeader, _longestLeaderIn) = (longest, $"{_lastPicture}, from {Leaders.LongestFrom}");
        if (Leaders.FarthestCry() is var farthest && farthest > _farthestCry)
            (_farthestCry, _farthestCryIn) = (farthest, _lastPicture);
    }

    /// <summary>How many fighters' bars lay on the display in the pictures of the fights, and those pictures.</summary>
    private int _barsByTheDisplay;

    private readonly List<string> _barsByTheDisplayIn = [];

    /// <summary>
    /// Notes the fighters' bars that lie, plate or figure, on the display's buttons, words or pills in the picture just
    /// taken, where the figure gives way.
    /// </summary>
    private void NoteTheBarsByTheDisplay()
    {
        if (FightBars.ByTheDisplayNow() is var bars && bars == 0)
            return;
        _barsByTheDisplay += bars;
        _barsByTheDisplayIn.Add($"{_lastPicture} ({bars})");
    }

    private void InEveryShape(Player player, Action look)
    {
        foreach (var (width, height) in Shapes)
        {
            player.Resize(width, height);
            _moment = $"{string.Join(' ', _moment.Split(' ')[..2])} {width}x{height}";
            look();
        }
    }

    /// <summary>
    /// Arms the raids again and announces the mixed wave, tough enough to last through the pictures against the towers
    /// of a grown colony, and hurries to its landing.
    /// </summary>
    private void AnnounceAToughWave(Player player)
    {
        CloseAll(player);
        Const_DataGetter.Data.UnlockInvade = _raidsBegin;
        var wave = MonsterInvasion_DataGetter.GetDataByID(MixedWave);
        wave.HPRote = Math.Max(wave.HPRote, Toughness);
        Raids.Announce(MixedWave);
        player.HurryTo(InvadeDownTime);
    }
}
