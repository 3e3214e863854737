namespace Beaconshore.Ui.Hud;

/// <summary>One passing notice: a death with its cause, or an arrival.</summary>
public sealed class DhTips : Component
{
    private const float GrowSeconds = 0.5f;
    private const float ShownSeconds = 2;

    public Node eat = null!;
    public Node enemy = null!;
    public Node healing = null!;
    public Node pop = null!;
    public Button Death_Btn = null!;
    public Text ContentDeath_Text = null!;

    /// <summary>
    /// Lets the pointer through while the notice grows in: a click aimed at the map where a notice then pops up goes
    /// to the map, and only a notice that has been seen opens the summary.
    /// </summary>
    public CanvasGroup Reach = null!;

    private float timer;

    public void OnShowe(DeathType cause)
    {
        var (icon, text) = cause switch
        {
            DeathType.eat => (eat, Texts.General.DiedOfHunger),
            DeathType.healing => (healing, Texts.General.DiedOfIllness),
            DeathType.enemy => (enemy, Texts.General.DiedInAttack),
            DeathType.anoxia => (null, Texts.General.DiedWithoutSoup),
            _ => (null, Texts.General.Died),
        };
        Present(icon, LanguageMgr.GetNewTranstion(text));
    }

    public void OnShowe(string arrival) => Present(pop, arrival);

    protected override void OnStart() => Death_Btn.OnClick(() => UIMgr.Ins.ShowUI<UIDeathTipsPanel>());

    protected override void OnFrame()
    {
        timer += Time.Delta;
        Reach.BlocksPointer = timer >= GrowSeconds;
        if (timer >= ShownSeconds)
            Node.Hide();
    }

    private void Present(Node? icon, string text)
    {
        foreach (var candidate in (ReadOnlySpan<Node>)[eat, enemy, healing, pop])
            candidate.Show(candidate == icon);
        ContentDeath_Text.Value = text;
        timer = 0;
        Reach.BlocksPointer = false;
        Node.Show().KillTweens();
        Node.TweenScale(1, GrowSeconds).From(Vector3.Zero).Eased(Ease.OutExpo);
    }
}
