namespace Beaconshore.Playtest.Campaign;

/// <summary>
/// The first chapter played in one sitting, as by a player who never reopens the game, with an eye on the lighthouse:
/// the keepers fetch only once the fire has sunk for want of a lighting, so a store put in burns down for hours, and
/// this says how far. Each night gets a line with the store from dusk to morning, each level the least that its
/// store held while a keeper tended it and the stores held a lighting (`lowestFuel level N`), and every time such a
/// store ran dry or the fire sank to nothing is counted (`tendedRunOuts`, `tendedFireOuts`), with the longest wait
/// from a run-out to the next lighting (`tendedLongestWaitForTheLoadSeconds`). With --until it stops
/// at that stage's end; with --from it plays on from a kept game.
/// </summary>
public sealed class FireHoursScenario : Scenario
{
    public override bool IsSlow => true;

    public override void Play(Player player)
    {
        player.WaitForChapter();
        if (player.Options.From is { } save)
            player.Load(save);
        var chapter = Town.Chapter;
        var campaigner = new Campaigner(player) { RestartsAtStages = false };
        var watch = new FuelWatch(player);
        campaigner.PlayUntil(() =>
        {
            var isDone = Town.Chapter != chapter || $"{Town.Chapter}-{Town.Stage - 1}" == player.Options.Until;
            if (!isDone)
                watch.Update();
            return isDone;
        });
        player.Report("minutesPlayed", Math.Round(player.Seconds / 60, 1));
    }

    /// <summary>Follows a tended, stocked fire's store between the campaign's moves.</summary>
    private sealed class FuelWatch(Player player)
    {
        private readonly SortedDictionary<int, float> _lowestAtLevel = [];
        private (int Day, float Lowest, float Highest, int Level)? _night;
        private FireStateType _lastState = FireStateType.BigFire;
        private int _lastLevel;
        private double? _ranDryAt;
        private double _longestWaitForTheLoad;
        private int _runOuts;
        private int _fireOuts;

        private double Minute => player.Seconds / 60;

        public void Update()
        {
            var fire = BuildingMgr.Ins.m_LightHouseBuildInfo;
            var level = Town.Lighthouse.g_BuildLevel;
            var isTended =
                !PlayerDataMgr.Ins.IsOnGuide()
                && Town.Lighthouse.MonkeyGarr.Count > 0
                && Town.Stock(fire.g_NeedMatID) >= Math.Max(1, fire.g_NeedMaxMatNum);
            var store = fire.g_FullMatNumForFire;
            if (level != _lastLevel)
                Say($"the lighthouse stands at level {level}, its store at {store:0.#} of {fire.m_MaxStorage}");
            _lastLevel = level;
            NoteTheNight(fire, level, store, isTended);
            var state = fire.g_FireStateType;
            if (state == FireStateType.BigFire && _ranDryAt is { } ranDryAt)
            {
                _ranDryAt = null;
                _longestWaitForTheLoad = Math.Max(_longestWaitForTheLoad, player.Seconds - ranDryAt);
                Say($"the fire was lit again after {player.Seconds - ranDryAt:0} s");
                player.Report("tendedLongestWaitForTheLoadSeconds", Math.Round(_longestWaitForTheLoad));
            }
            if (isTended && state != _lastState)
            {
                if (_lastState == FireStateType.BigFire)
                {
                    (_runOuts, _ranDryAt) = (_runOuts + 1, player.Seconds);
                    Say(
                        $"a tended fire's store ran dry {(Town.IsDay ? "by day" : "at night")} at level {level}, "
                            + $"{Town.Stock(fire.g_NeedMatID)} in the stores"
                    );
                }
                if (state == FireStateType.HideFire)
                {
                    _fireOuts++;
                    Say($"a tended fire went out at level {level}");
                }
            }
            _lastState = state;
            player.Report("tendedRunOuts", _runOuts);
            player.Report("tendedFireOuts", _fireOuts);
            if (!isTended)
                return;
            _lowestAtLevel[level] = Math.Min(_lowestAtLevel.GetValueOrDefault(level, float.MaxValue), store);
            player.Report($"lowestFuel level {level}", Math.Round(_lowestAtLevel[level], 1));
        }

        private void NoteTheNight(LightHouseBuild fire, int level, float store, bool isTended)
        {
            var day = GMData.Data().mDayData.dayNum;
            var isEvening = GlobalFunction.g_UIMain?.m_dayTimest is DayTimest.dusk or DayTimest.night or DayTimest.dawn;
            if (_night is { } past && (past.Day != day || !isEvening))
            {
                Say(
                    $"night of day {past.Day + 1} at level {past.Level}: the store went from {past.Highest:0.#} to "
                        + $"{past.Lowest:0.#} of {fire.m_MaxStorage}"
                );
                _night = null;
            }
            if (!isEvening || !isTended)
                return;
            _night = _night is { } now
                ? now with
                {
                    Lowest = Math.Min(now.Lowest, store),
                    Highest = Math.Max(now.Highest, store),
                    Level = level,
                }
                : (day, store, store, level);
        }

        private void Say(string news) => player.Options.Output.WriteLine($"{Minute, 6:0.0} min  {news}");
    }
}
