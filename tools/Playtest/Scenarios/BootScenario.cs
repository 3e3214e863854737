/*
 * Plays one continuous session through the player's own gestures, checking what is seen and heard
 * after each. The steps run in a fixed order and lean on what earlier ones left behind: the panel
 * opened by tapping the camp is the one the toast must cover, and the sound switched off in the
 * settings must still be off after the game is reopened at the end. Moving or dropping a step can
 * therefore break a later one.
 */
using Beaconshore.Content;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>From the loading screen into the first chapter, and then each service of the framework.</summary>
public sealed class BootScenario : ColonyScenario
{
    private const string Countdown = "boot";

    private static Vector2 Middle => Screen.Size / 2;
    /// <summary>
    /// Read from the mixer anew at each use, so a check hears only what plays at that moment;
    /// paused voices do not count.
    /// </summary>
    private static IEnumerable<Voice> Audible => Host.Get<AudioMixer>().Voices.Where(voice => !voice.IsPaused);

    public override void Play(Player player)
    {
        player.Wait(2);
        player.Check(player.Sees(GameContent.Name), "the loading screen names the game");
        player.CheckTextsFit();
        player.Look("loading");
        player.WaitForChapter();
        player.CheckEqual("Game_1", Scene.Name);
        player.Look("first view");

        MoveTheCamera(player);
        TapTheSurvivorCamp(player);
        ReadToasts(player);
        WatchAGainFly(player);
        ChangeTheLanguage(player);
        KeepSwitchesAndCountdowns(player);
    }

    private static void MoveTheCamera(Player player)
    {
        var camera = MainCamera.Ins.Guide_Camera;
        // Taken before the gestures, as the values to compare with; a smaller zoom value is a
        // closer view.
        var (point, zoom) = (camera.LookAtPoint, camera.Zoom);
        player.Drag(Middle, Middle + new Vector2(120, 60));
        player.Wheel(Middle, notches: 2);
        player.Wait(1);
        player.Check(camera.LookAtPoint.DistanceTo(point) > 1, "a drag pans");
        player.Check(camera.Zoom < zoom, "the wheel zooms");
    }

    private static void TapTheSurvivorCamp(Player player)
    {
        var camp = Scene.FindComponent<MonkeyBuild>()!;
        bool IsOpen() => UIMgr.Ins.GetUIByShowingUIDic<UISearchPop>() != null;

        player.BringIntoView(camp.Node.Position);
        var pixel = player.PixelOf(camp.Node.Position + Vector3.Up / 2);
        player.Drag(pixel, pixel + new Vector2(30, 0));
        // The pixel is worked out again, since the drag before it may have moved the camera.
        player.Hold(player.PixelOf(camp.Node.Position + Vector3.Up / 2), seconds: 1.7);
        player.Check(!IsOpen(), "neither a drag nor a long press picks");

        // An invisible check of layering: the cover fills the tips layer and takes the click that
        // would otherwise reach the camp. It must be destroyed before the tap below, which has to
        // get through.
        var cover = new Node("Cover").With(new Image { BlocksPointer = true }).Enter(UIMgr.Ins.TipsTrans);
        cover.Rect.Stretch();
        player.Click(player.PixelOf(camp.Node.Position + Vector3.Up / 2));
        player.Check(!IsOpen(), "a click on a panel does not pick");
        cover.DestroyNow();

        player.Tap(camp);
        // Returns once the panel is showing, so that its short sound is still playing when it is
        // looked for.
        player.WaitUntil(IsOpen, seconds: 1);
        player.Check(Audible.Any(voice => voice.Clip.Name == "sfx_panel_open"), "a panel opens with its sound");
    }

    private static void ReadToasts(Player player)
    {
        GlobalFunction.ShowGameRedTip(Texts.Tips.CannotAfford);
        // Asked for while the first toast is still up, with no frame between the two.
        GlobalFunction.ShowGameTip("dropped");
        player.Wait(0.6);
        player.Check(!player.Sees("dropped"), "a second toast is dropped");
        var (toast, panel) = (player.WaitFor<UITips>(), player.WaitFor<UISearchPop>());
        // A sibling index orders only nodes under the same parent, so the layers holding the toast
        // and the panel are compared, not the two themselves.
        player.Check(
            toast.Node.Parent!.SiblingIndex > panel.Node.Parent!.SiblingIndex,
            "the toast lies above the panel"
        );
        player.Look("toast over a panel");
        panel.ClosePanel();
        player.Wait(0.1);
        player.Check(Audible.Any(voice => voice.Clip.Name == "sfx_panel_close"), "a panel closes with its sound");
        // Leaves the screen clear for the next step.
        player.WaitUntil(() => !toast.Node.IsActive && !panel.Node.IsActive, seconds: 8);
    }

    private static void WatchAGainFly(Player player)
    {
        MapCWMgr.Ins.UIResEff(StaticValue.RouPropID, 20);
        player.Wait(0.2);
        player.Check(Audible.Any(voice => voice.Clip.Name == "sfx_gain_shower"), "a gain sounds");
        player.Wait(1);
        player.Look("gain flight");
        player.Wait(2);
        // By now 3.2 seconds have passed since the gain; a piece still in flight would be found
        // here.
        player.Check(Scene.FindComponents<MoveCreate>().Count == 0, "every piece has reached its counter");
    }

    private static void ChangeTheLanguage(Player player)
    {
        // Music is told by its looping voice, and must be heard before the switches below silence
        // it.
        player.Check(Audible.Any(voice => voice.Loops), "music plays");
        player.Press(GlobalFunction.g_UIMain!.m_SettingPanelBtn);
        var settings = player.WaitFor<UISetting>();
        player.Press(settings.m_OpenOrCloseMusicBtn);
        player.Press(settings.m_OpenOrCloseSoundBtn);
        player.Press(settings.m_OpenOrCloseLanguageBtn);
        // Single throws unless exactly one language on offer differs from the current one.
        var other = settings.m_LanguageSettingItems.Single(item =>
            item.countryNameText.Value != settings.m_CurrLanguage.Value
        );
        GlobalFunction.ShowHonorTip();
        // Holds the old wording; the same lookup after the press gives the new one, so the check
        // sees the open text change from one to the other.
        var (before, title) = (LanguageMgr.GetNewTranstion(Texts.Tips.ProsperityTooLow), settings.m_UITittle.Value);
        player.Press(other.selectBtn);

        player.Check(
            !player.Sees(before) && player.Sees(LanguageMgr.GetNewTranstion(Texts.Tips.ProsperityTooLow)),
            "open texts are rewritten"
        );
        player.Check(settings.m_UITittle.Value != title, "the open panel is rewritten");
        player.Press(settings.m_CloseBtn);
        // The pop-up is given finished texts, and closes at any press, so it is never open while the language changes.
        UIMgr.Ins.ShowUI<UIIntroduce>(
            new UIIntroduceData
            {
                m_Tittle = LanguageMgr.GetNewTranstion(Texts.Items.WoodName),
                m_Des = LanguageMgr.GetNewTranstion(Texts.Items.WoodUse),
                m_UIPos = Canvas.ScreenToWorld(Screen.Size * new Vector2(0.97f, 0.4f)).XY,
            }
        );
        player.Wait(2);
        player.CheckTextsFit();
        player.Look("other language");
        // Well away from the pop-up, to show that the press need not land on it.
        player.Click(Middle with { Y = 5 });
        player.Check(UIMgr.Ins.GetUIByShowingUIDic<UIIntroduce>() == null, "any press closes the pop-up");
    }

    private static void KeepSwitchesAndCountdowns(Player player)
    {
        var record = CDMgr.Ins.Add_AllCD(Countdown, 100);
        player.Wait(10);
        record.m_Pause = true;
        player.Wait(5);
        // 100 less the 10 seconds run is 90; the 5 paused seconds take nothing off.
        player.CheckEqual(90, record.m_CD);

        record.m_Pause = false;
        // The countdown must be running again by now, or the time away could not be seen to come
        // off.
        player.Reopen(away: TimeSpan.FromSeconds(30));
        // 90 less 30 away is 60, and loading takes a little more, so the rest lies below 60; above
        // 50 allows loading up to 10 seconds. It is looked up by its key, since the record above
        // belongs to the session before reopening.
        player.Check(CDMgr.Ins.Get_AllCD(Countdown) is > 50 and < 60, "the time away and the loading came off");
        // Both switches were turned off in the settings earlier, so this shows that they outlast a
        // reopening and that nothing sounds in spite of them.
        player.Check(
            MusicMgr.Ins is { IsPauseBG: true, g_isPauseEffect: true } && !Audible.Any(),
            "the game is still silent"
        );
    }
}
