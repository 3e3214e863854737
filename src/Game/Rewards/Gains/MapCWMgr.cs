namespace Beaconshore.Rewards;

/// <summary>
/// Shows gains and small events over the map, and keeps the gifts that lie on it. Only <see cref="Grant"/> and
/// <see cref="AllAddParaBol"/> change the stock.
/// </summary>
public sealed partial class MapCWMgr : Singleton<MapCWMgr>
{
    private const float FlightSeconds = .3f;
    private const float FlightHeight = 3;
    private const int MostFlyingItems = 15;
    private const float LandingTextRise = 50;
    private const float DeathTextShift = 20;

    /// <summary>The parent of what flies.</summary>
    public Node? parabol_Tran;

    /// <summary>The world canvas of floating texts and bubbles.</summary>
    public Node? _FlutterText_Tran;

    /// <summary>The world canvas of workers' bubbles, bars and name plates.</summary>
    public Node? ai_tips_Tran;

    /// <summary>The world canvas of animals' health bars.</summary>
    public Node? Animal_Hp_Tran;

    /// <summary>
    /// The damage number or the hit-point bar of each widget of a fight, which the texts over the world and each new
    /// number look for among all the widgets.
    /// </summary>
    public readonly ChildParts<WoundedText, MonsterHpUI> FightParts = new();

    private readonly ChildParts<WarningBubble, PassingText> _lowerWidgetParts = new();
    private readonly ChildParts<WarningBubble, PassingText> _upperWidgetParts = new();

    private readonly KeptWalk _lowerWalk = new();
    private readonly KeptWalk _upperWalk = new();

    /// <summary>See <see cref="WorldUIPanel.WalkOf"/>.</summary>
    internal KeptWalk WidgetWalk(bool upper) => upper ? _upperWalk : _lowerWalk;

    /// <summary>See <see cref="WorldUIPanel.PartsAt"/>.</summary>
    internal ChildParts<WarningBubble, PassingText> WidgetParts(bool upper) =>
        upper ? _upperWidgetParts : _lowerWidgetParts;

    /// <summary>The parent of the animals.</summary>
    public Node? AnimalTran;

    /// <summary>The marker over the survivors' camp.</summary>
    public UIPlayLevel? uIPlayLevel;

    /// <summary>When each line of the workers was last spoken, in game time.</summary>
    public readonly Dictionary<string, double> aiTipsCd = [];

    private readonly GainStack _gains = new();

    /// <summary>Adds an item, as far as there is room for it, under a shower of its icons.</summary>
    public void Grant(int itemId, int amount)
    {
        UIResEff(itemId, amount);
        GlobalFunction.AddProp(itemId, amount);
    }

    /// <summary>Throws one item, and shows its name and amount where it lands.</summary>
    public void AddParaBol(int itemId, int amount, Node start, Node end) =>
        Throw(itemId, start, end, FlightSeconds, () => ShowGain(end, itemId, amount));

    /// <summary>The same for material that is brought in to be used up.</summary>
    public void AddParaBolToMat(int itemId, int amount, Node start, Node end) =>
        Throw(
            itemId,
            start,
            end,
            FlightSeconds,
            () =>
                ComIconMoveY(
                    end,
                    itemId,
                    () => $"{LanguageMgr.GetNewTranstion(Texts.Fire.MaterialBrought)}+{amount}",
                    LandingTextRise
                )
        );

    /// <summary>Adds the amount at once, so that nothing is lost in the air, and throws a string of items.</summary>
    public void AllAddParaBol(int itemId, int amount, Node start, Node end)
    {
        if (amount <= 0)
            return;
        GlobalFunction.AddProp(itemId, amount);
        var last = Math.Min(amount, MostFlyingItems) - 1;
        for (var i = 0; i <= last; i++)
            Throw(itemId, start, end, SecondsInVolley(i), i == last ? () => ShowGain(end, itemId, amount) : null);
    }

    /// <summary>An item's icon and a text, which rise from <paramref name="y"/> canvas units over a place.</summary>
    public void ComIconMoveY(Node end, int itemId, string text, float y) => ComIconMoveY(end, itemId, () => text, y);

    /// <summary>
    /// The same with words that name something, made in the chosen language whenever they are shown: a gain that waits
    /// for a dialog, as the settings in which the language is changed, comes in in the new one.
    /// </summary>
    public void ComIconMoveY(Node end, int itemId, Func<string> words, float y)
    {
        if (end.IsAlive() && _gains.TryAdd(end, itemId, words()))
            return;
        _gains.Add(FloatIcon("iocn_move", _FlutterText_Tran, end, itemId, words, y));
    }

    /// <summary>An item's name and a gain of it, as "Wood+20", in the chosen language whenever they are shown.</summary>
    public static Func<string> GainWords(int itemId, long amount) =>
        () => $"{LanguageMgr.GetNewTranstion(itemId.GetResTableData().name)}+{amount}";

    /// <inheritdoc cref="ComIconMoveY"/>
    public void ComTextMoveY(Node end, int itemId, string text, float y) => ComIconMoveY(end, itemId, text, y);

    /// <summary>The same over a widget.</summary>
    public void UIComIconMoveY(Node end, int itemId, string text, float y) =>
        FloatIcon("iocn_move2", end, end, itemId, () => text, y);

    /// <summary>A damage figure that rises from a widget. The id and the height are ignored.</summary>
    public void ComInjuredMoveY(Node end, string text, int id = 0, float y = 0)
    {
        var figure = PoolMgr.Ins.Spawn<UIFlutterText>("iocn_move3", end);
        figure.Node.LocalPosition = Vector3.Zero;
        figure.Init(text);
    }

    public void AIDeathMoveY(Node end, string text, float y) =>
        SpawnOver("death_move", _FlutterText_Tran, end, new(DeathTextShift, y)).Death(text);

    /// <summary>A speech bubble that follows the speaker.</summary>
    public DialogWorld ParabolComplete(Node speaker, string text) => ParabolComplete(speaker, () => text);

    /// <summary>The same with words made in the chosen language whenever they are shown.</summary>
    /// <param name="holds">Whether the words still hold, as a cry while its raid lasts; none for words that always do.</param>
    public DialogWorld ParabolComplete(Node speaker, Func<string> words, Func<bool>? holds = null)
    {
        var bubble = PoolMgr.Ins.Spawn<DialogWorld>(nameof(DialogWorld), _FlutterText_Tran);
        bubble.Node.Position = speaker.Position;
        bubble.Node.LocalRotation = Quaternion.Identity;
        bubble.StartAnimate(words, speaker, holds);
        return bubble;
    }

    /// <summary>One shot at each target, with the first trail if <paramref name="show"/> is set and else the second.</summary>
    public void BulletPar(Node start, IReadOnlyList<Node> targets, bool show)
    {
        for (var i = 0; i < targets.Count; i++)
        {
            var shot = Shoot("bullet_1008", start, targets[i], SecondsInVolley(i));
            shot?.trail_1?.Show(show);
            shot?.trail_2?.Show(!show);
        }
    }

    /// <summary>One slow shot.</summary>
    public void BulletPar(Node start, Node end) => Shoot("bullet_1010", start, end, seconds: 1);

    /// <summary>A shower of an item's icons that fly to its counter. It always sounds, whatever the flag.</summary>
    public void UIResEff(int itemId, int amount, Node? position = null, bool isPlay = true) =>
        GainPanel()?.SetEffShow(itemId, amount, position, flag: true);

    /// <summary>Flies a boost's icon to its timer on the HUD.</summary>
    public void SetADEff(AdvAllType kind, Node? position = null) => GainPanel()?.SetADEff(kind, position);

    private static float SecondsInVolley(int place) => FlightSeconds + .02f + .08f * place;

    private static UIResEff? GainPanel()
    {
        if (UIMgr.Ins.GetUIByShowingUIDic<UIResEff>() is { } panel)
            return panel;
        MyDebug.mLogError("打开显示");
        return UIMgr.Ins.ShowUI<UIResEff>();
    }

    private static FlutterText SpawnOver(string template, Node? parent, Node place, Vector2 offset)
    {
        var text = PoolMgr.Ins.Spawn<FlutterText>(template, parent, place.Position);
        (text.Source, text.Over) = (place.Position, place);
        text.Node.LocalRotation = Quaternion.Identity;
        text.Node.LocalPosition += offset.WithZ(0);
        return text;
    }

    private static FlutterText? FloatIcon(
        string template,
        Node? parent,
        Node place,
        int itemId,
        Func<string> words,
        float y
    )
    {
        if (!place.IsAlive())
            return null;
        var label = SpawnOver(template, parent, place, new(0, y));
        if (label._id != itemId)
        {
            label._id = itemId;
            label.msgBackground?.Sprite = GlobalFunction.Ins.GetSmallPropIcon(itemId);
        }
        label.StartAnimate(words);
        return label;
    }

    private void ShowGain(Node place, int itemId, int amount) =>
        ComIconMoveY(place, itemId, GainWords(itemId, amount), LandingTextRise);

    private void Throw(int itemId, Node start, Node end, float seconds, Action? onLanding) =>
        PoolMgr
            .Ins.Spawn(itemId.GetResTableData().Prefabs, parabol_Tran, start.Position)
            ?.GetOrAddComponent<Parabol>()
            .ParabolMove(start, end, onLanding, seconds, FlightHeight);

    private BulletPar? Shoot(string template, Node start, Node end, float seconds)
    {
        if (AssetMgr.Ins.LoadObjPfefab(template)?.Build() is not { } node)
            return null;
        node.Name = template;
        node.Enter(parabol_Tran);
        node.Position = start.Position;
        var shot = node.Require<BulletPar>();
        shot.ParabolMove(start, end, null, seconds, FlightHeight);
        return shot;
    }
}
