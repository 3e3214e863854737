using Beaconshore.Content.Buildings;

namespace Beaconshore.Playtest.Campaign;

/// <summary>
/// A finished first chapter unlocks the second and sails there by the chart, follows the second chapter's guide and
/// plays its first half hour as the campaign does, with a picture at every step of the way, at every change of the
/// raid and once a minute. It times the guide, the first raid and the longest stretch with nothing to do, and counts how
/// the gains over the world waited for room to be read.
/// </summary>
public sealed class SecondChapterScenario : Scenario
{
    private const int SecondChapter = 2;
    private const double MinutesToPlay = 30;

    private const double SecondsBetweenVoyagePictures = 1.5;

    public override bool IsSlow => true;

    public override void Play(Player player)
    {
        player.WaitForChapter();
        player.Load(SavedGames.Late);
        SpeakTheSystemsLanguage(player);
        player.Look("the first chapter done");
        Sail(player);

        var landed = player.Seconds;
        var steps = 0;
        player.FollowGuide(layer =>
        {
            Reader.Read(player, layer);
            player.CheckTextsFit();
            player.Look($"guide {++steps} {PlayerDataMgr.Ins.GetCurGuideRate()}");
        });
        player.Report("guideSeconds", Math.Round(player.Seconds - landed));
        player.Report("guidePresses", steps);
        player.Look("the guide done");

        PlayHalfAnHour(player, landed, guided: player.Seconds);
    }

    /// <summary>Unlocks the chapter on the chart, chooses it again, and watches the voyage to the landing.</summary>
    private static void Sail(Player player)
    {
        player.Press<UIMain>(hud => hud.Chapter_btn);
        player.Look("the chart");
        player.Press<ChapterMapPanel>(map => map.ChapterItemList[SecondChapter - 1].Choose_Btn);
        player.Look("the second chapter offered");
        player.Press<ChapterMapPanel>(map => map.yseJump_btn);
        player.Wait(1);
        if (UIMgr.Ins.GetUIByShowingUIDic<JumpScenePanel>() is null)
        {
            // A chapter that was still locked is unlocked by the first press, and then chosen again.
            player.Look("the second chapter unlocked");
            player.SetSailFor(SecondChapter);
        }
        var shots = 0;
        while (Scene.Name != PassSceneName.OfChapter(SecondChapter))
        {
            player.Look($"voyage {++shots}");
            player.Wait(SecondsBetweenVoyagePictures);
        }
        player.WaitForChapter();
        player.Look("landed");
    }

    private static void PlayHalfAnHour(Player player, double landed, double guided)
    {
        // A player keeps playing; the campaign's restarts at each stage would call off a raid in port.
        var campaigner = new Campaigner(player) { RestartsAtStages = false };
        var hasSeenFrost = false;
        var (nextMinute, longestIdle, idleAfter) = (1, 0.0, "");
        var raid = Town.Raids.invadeState;
        var firstRaid = 0.0;
        var output = player.Options.Output;
        campaigner.PlayUntil(() =>
        {
            var minute = (player.Seconds - landed) / 60;
            var idle = player.Seconds - Math.Max(campaigner.LastMove, guided);
            if (idle > longestIdle && !player.IsGuided())
                (longestIdle, idleAfter) = (idle, campaigner.LastConcern);
            if (Town.Raids.invadeState != raid)
            {
                raid = Town.Raids.invadeState;
                output.WriteLine($"{minute, 6:0.0} min  raid {raid}, day {GMData.Data().mDayData.dayNum}");
                player.Look($"raid {raid}");
                if (raid == InvadeState_SeaRover.beginInvade && firstRaid == 0)
                    firstRaid = minute;
            }
            if (
                !hasSeenFrost
                && Town.Buildings.FirstOrDefault(building => building.m_BuildInfoBase.g_isFrozen) is { } frozen
            )
            {
                hasSeenFrost = true;
                output.WriteLine($"{minute, 6:0.0} min  {frozen.m_DataInfo.BeiZhu} freezes");
                LookAtFrost(player, frozen);
            }
            if (minute >= nextMinute)
            {
                var day = GMData.Data().mDayData;
                output.WriteLine(
                    $"{minute, 6:0.0} min  day {day.dayNum}, {(day.isDayOrNight ? "day" : "night")}; stage {Town.Stage}; "
                        + $"last move {campaigner.LastConcern} {player.Seconds - campaigner.LastMove:0} s ago; "
                        + $"raid {raid}, {Town.Raids.intervalDay} days to go; "
                        + $"{Town.Buildings.Count(building => building.m_BuildInfoBase.g_isFrozen)} frozen"
                );
                player.Look($"minute {nextMinute++}");
            }
            return minute >= MinutesToPlay;
        });
        player.Report("firstRaidMinute", Math.Round(firstRaid, 1));
        player.Report("longestIdleSeconds", Math.Round(longestIdle));
        player.Report("idleAfter", idleAfter);
        player.ReportGainWaits();
    }

    /// <summary>Goes to see a building that has frozen, and what its sheet says of it.</summary>
    private static void LookAtFrost(Player player, BuildingBase frozen)
    {
        player.ClearTheScreen();
        player.CentreOn(frozen.Node.Position);
        player.Look("frozen");
        player.Tap(frozen);
        player.Wait(1);
        player.Look("frozen sheet");
        player.CloseSheet();
    }

    /// <summary>A kept game speaks the language it was made in; the player switches to the system's, as in the settings.</summary>
    private static void SpeakTheSystemsLanguage(Player player)
    {
        var language = PhoneLanguage.GetDefaultLanguageID();
        if (PlayerDataMgr.Ins.data.playerGameLanguageID == language)
            return;
        player.ChooseLanguage(language);
        player.Reopen();
    }
}
