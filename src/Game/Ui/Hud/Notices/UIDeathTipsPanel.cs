/*
 * Shows four death figures, read from GameMgr.mDeathTips each time the panel opens. Both buttons
 * end in Dismiss, which closes the panel and calls DHClear on the main HUD if there is one; the
 * confirming button then also calls OnPopBtn there.
 */
namespace Beaconshore.Ui.Hud;

/// <summary>Counts the deaths by cause since it was last dismissed.</summary>
public sealed class UIDeathTipsPanel : UIBase
{
    public Button close_Btn = null!;
    public Button affirm_Btn = null!;
    public Text enemy_Text = null!;
    public Text eat_Text = null!;
    public Text healing_Text = null!;
    public Text anoxia_Text = null!;

    protected override void OnInit()
    {
        close_Btn.OnClick(Dismiss);
        affirm_Btn.OnClick(() =>
        {
            Dismiss();
            GlobalFunction.g_UIMain?.OnPopBtn();
        });
    }

    protected override void OnShow(UIDataBase? uiDataBase)
    {
        enemy_Text.Value = Losses(DeathType.enemy);
        // Deaths in sleep share this figure with those by eating: two of the one and one of the
        // other read "-3". A cause with no entry counts as zero.
        eat_Text.Value = Losses(DeathType.eat, DeathType.sleep);
        healing_Text.Value = Losses(DeathType.healing);
        anoxia_Text.Value = Losses(DeathType.anoxia);
    }

    /// <summary>A loss in red; a cause that took nobody stays plain.</summary>
    private static string Losses(params DeathType[] causes) =>
        causes.Sum(cause => GameMgr.mDeathTips.GetValueOrDefault(cause)) is > 0 and var count
            ? $"<color=#D63A2E>-{count}</color>"
            : "0";

    private void Dismiss()
    {
        ClosePanel();
        GlobalFunction.g_UIMain?.DHClear();
    }
}
