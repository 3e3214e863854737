using Beaconshore.Playtest.Benches;

namespace Beaconshore.Playtest.Chance;

/// <summary>
/// Random clicks, drags, keys, resizes, absences and restarts. The seed replays them; --verbose lists them. The
/// figures give the resident size and the live managed heap after every minute, which in a window show what a long
/// game keeps.
/// </summary>
public class RandomScenario : Scenario
{
    private const int SecondsBetweenInspections = 5;
    private const int SecondsBetweenTidying = 150;
    private const int PressesToCloseEverything = 150;

    private (Node? Scene, WorkerWatch? Watch) _watched;

    public override bool IsSlow => true;

    protected virtual int Minutes => 30;

    public override void Play(Player player)
    {
        using var memory = new MemoryLog(player.Options);
        var dice = new RandomSource(player.Options.Seed);
        var fidget = new Fidget(player, dice);
        player.WaitForChapter();
        // The seeds take turns among the kept games and a new one.
        if (SavedGames.All.ElementAtOrDefault(player.Options.Seed % (SavedGames.All.Count + 1)) is { } save)
            player.Load(save);
        var (nextInspection, nextTidying) = (0.0, (double)SecondsBetweenTidying);
        while (player.Seconds < Minutes * 60)
        {
            fidget.DoAnything();
            if (player.Seconds >= (memory.Count + 1) * 60)
                memory.Note();
            if (player.Seconds < nextInspection || !IsPlaying)
                continue;

            Inspect(player);
            nextInspection = player.Seconds + SecondsBetweenInspections;
            if (player.Seconds < nextTidying || player.IsGuided())
                continue;

            CloseEverything(player, dice);
            nextTidying = player.Seconds + SecondsBetweenTidying;
        }

        memory.Report(player, "minute");
        player.Look("the end");
        player.Restart(whileClosed: () =>
            player.Report("save", EncryptHelp.GetMD5Hash(Path.Combine(player.DataFolder, "PlayerData.data")))
        );
    }

    /// <summary>A chapter is up with its workers, and no other is on its way.</summary>
    private static bool IsPlaying =>
        Scene.Name == PassSceneName.OfChapter(PlayerDataMgr.Ins.GetCurChapterID())
        && GameEntry.Ins.m_IsInit
        && MusicMgr.isMusic;

    /// <summary>Presses on whatever is on top, and would rather press a cross.</summary>
    private static void CloseEverything(Player player, RandomSource dice)
    {
        static UIBase? Open() => UIMgr.Ins.ShowingPanels.LastOrDefault(panel => !panel.oftenShow);

        for (var presses = 0; Open() is { } panel; presses++)
        {
            player.Check(presses < PressesToCloseEverything, $"{panel.Node.Name} can be closed");
            var controls = Fidget.Pressable();
            var crosses = controls.FindAll(found =>
                found
                    .Control.Node.GetComponentsInChildren<Image>()
                    .Exists(image => image.Sprite == Content.Kits.Glyphs.Close)
            );
            var own = Fidget.Pressable(panel.Node);
            var choices =
                crosses.Count > 0 ? crosses
                : own.Count > 0 ? own
                : controls;
            player.Click(choices.Count > 0 ? dice.Pick(choices).Pixel : Screen.Size / 2);
            player.Wait(0.6);
        }

        player.Check(Time.Scale == 1 || GuideMgr.isBeginGuide || !IsPlaying, "time runs once everything is closed");
        var ghosts = UIMgr.Ins.Node.GetComponentsInChildren<UIBase>().FindAll(panel => !panel.IsShowing);
        player.Wait(1);
        foreach (var ghost in ghosts)
            player.Check(ghost.IsShowing || !ghost.Node.IsActive, $"{ghost.Node.Name} has gone from the screen");
    }

    private void Inspect(Player player)
    {
        foreach (var item in PZBMainRes_DataGetter.GetArray())
            player.Check(GlobalFunction.GetProp(item.ID) >= 0, $"the stock of item {item.ID} is not negative");

        if (_watched.Scene != AIMgr.Ins.Node)
            _watched = (AIMgr.Ins.Node, new WorkerWatch(player));
        _watched.Watch!.Inspect();
    }
}
