using System.Text.RegularExpressions;

namespace Beaconshore.Playtest.Steps;

/// <summary>
/// Figures written in the one form that the whole game writes them in: a count of thousands with its comma ("2,697"),
/// but where the game's own form of a text writes its counts in bare digits (<see cref="BareCounts"/>), and a time as
/// "4 h", "5 min" or "30s", and a fraction with one place at most, "12.5", but a factor, "x1.42", and the texts whose
/// own form writes it as it stands (<see cref="ExactFigures"/>); and a zero never with a minus, "-0", anywhere. A level keeps the form of the place that writes it,
/// "Lv.", "LV." or "lv.", and is not checked.
/// </summary>
public static partial class FigureForms
{
    /// <summary>Four digits or more in a row, not the digits after a point or a clock's colon.</summary>
    [GeneratedRegex(@"(?<![\d.,:])\d{4,}(?![\d:])")]
    private static partial Regex WithoutComma();

    /// <summary>
    /// A time in another form than English's: hours and minutes stand apart from their figure, "4 h", "5 min", and
    /// seconds close against it, "30s"; the Chinese units stand close against it, "4小时", and never apart.
    /// </summary>
    [GeneratedRegex(@"\d(h|min)(?![A-Za-z])|\d\s+s(?![A-Za-z])|\d\s+(小时|分钟|秒)")]
    private static partial Regex TimeInAnotherForm();

    /// <summary>
    /// A time in another form than Chinese's: its units in its own words close against their figure, "4小时", "5分钟",
    /// "30秒", and not the English ones, "4 h", "1.3/min".
    /// </summary>
    [GeneratedRegex(@"\d\s*/?\s*(h|min|s)(?![A-Za-z])|\d\s+(小时|分钟|秒)")]
    private static partial Regex TimeInAnotherFormInChinese();

    /// <summary>
    /// A fraction written with two places or more, "21.06", but not a factor, "x1.42", which the game writes as it
    /// stands wherever it shows one, nor a clock's or a version's dots.
    /// </summary>
    [GeneratedRegex(@"(?<![\d.xX×])\d+\.\d{2,}(?![\d.])")]
    private static partial Regex MoreThanOnePlace();

    /// <summary>A minus before a figure whose digits are all zeros, "-0", "-0.0", "-0%" or "-0s", but not "-0.5".</summary>
    [GeneratedRegex(@"(?<![\d.])-0(?:\.0+)?(?![.\d])")]
    private static partial Regex NegativeZero();

    [GeneratedRegex(@"<[^>]*>")]
    private static partial Regex Tag();

    /// <summary>A text's words as they read, without the tags that colour them.</summary>
    public static string Words(string text) => Tag().Replace(text, "");

    /// <summary>Whether words write a count of thousands without its comma.</summary>
    public static bool LackItsComma(string words) => WithoutComma().IsMatch(words);

    /// <summary>Whether words write a time of hours, minutes or seconds in another form than the game's in its language.</summary>
    public static bool WriteATimeOtherwise(string words) =>
        (InChinese ? TimeInAnotherFormInChinese() : TimeInAnotherForm()).IsMatch(words);

    private static bool InChinese => PlayerDataMgr.Ins.data.playerGameLanguageID == PhoneLanguage.ChineseID;

    /// <summary>Whether words write a zero with a minus, which no figure of the game has.</summary>
    public static bool WriteANegativeZero(string words) => NegativeZero().IsMatch(words);

    /// <summary>Whether words write a fraction with more than one place.</summary>
    public static bool HaveMoreThanOnePlace(string words) => MoreThanOnePlace().IsMatch(words);

    /// <summary>
    /// The texts whose own form writes a fraction with more places: a gatherer's or a hunter's strength and a tower's
    /// attack and special blow as they stand, a meal's worth and a treatment's time at two places, and a hero's bonus
    /// on a sheet as it stands.
    /// </summary>
    public static HashSet<Text> ExactFigures() =>
        [
            .. Scene.FindComponents<UIWareHouse>().Select(camp => camp.m_CurrAttack),
            .. Scene.FindComponents<UIGoHuntingBuild>().Select(lodge => lodge.m_SurvivalNum),
            .. Scene.FindComponents<HomeBuild>().Select(home => home.m_CurrCreatFoodNum),
            .. Scene.FindComponents<UIHospital>().Select(hospital => hospital.m_RecoverTime),
            .. Scene
                .FindComponents<DefebseTowerPanel>()
                .SelectMany(tower => (Text[])[tower.P1Num_text, tower.P3Num_text]),
            .. Scene.FindComponents<SpNpcPanel>().Select(hero => hero.buff),
        ];

    /// <summary>
    /// The texts whose own form writes a count in bare digits, as "999/1000" or "Wood+1200": a store's line, the hit
    /// points over a building or a fighter, what a site still waits for, a gain that rises over the map, pops up from a
    /// plot or flies to the display, a good that a chest reveals, a hero's gems and fragments against their price, and
    /// what the statistics say is made and used a minute.
    /// </summary>
    public static HashSet<Text> BareCounts() =>
        [
            .. Scene.FindComponents<StoreLine>().Select(line => line.m_CurrSaveNum),
            .. Scene.FindComponents<WUI_BuildHPBar>().Select(bar => bar.m_BarDes),
            .. Scene.FindComponents<WUI_CreatMatBar>().Select(bar => bar.m_BarDes),
            .. Scene.FindComponents<WUI_CantenCurrSave>().Select(store => store.m_CurrSaveNum),
            .. Scene.FindComponents<MonsterHpUI>().Select(bar => bar.text),
            .. Scene.FindComponents<FlutterText>().Select(gain => gain.msgLabel),
            .. Scene.FindComponents<AddResPop>().Select(gain => gain.resCount),
            .. Scene.FindComponents<GetResMultiItem>().Select(gain => gain.m_CurrText),
            .. Scene
                .FindComponents<ResRewardAniItem>()
                .SelectMany(good => (Text[])[good.m_HaveResNum, good.m_CurrResNum]),
            .. Scene.FindComponents<UIRoleCardDes>().Select(card => card.m_ExpDes),
            .. Scene.FindComponents<UIRoleUpStar>().SelectMany(star => (Text[])[star.m_RoleNum, star.m_UpStatPropNum]),
            .. Scene.FindComponents<CardItem>().Select(tile => tile.progress_Text),
            .. Scene.FindComponents<UICard>().Select(list => list.progress_Text),
            .. Scene.FindComponents<ResCreatItemBase>().SelectMany(row => (Text[])[row.CreatResNum, row.CostResNum]),
        ];

    /// <summary>Each text of the interface in view that writes a figure in another form, with why and where it is.</summary>
    public static List<string> Faults()
    {
        var screen = new Area(Vector2.Zero, Screen.Size);
        return FaultsOf(
            Scene
                .FindComponents<Text>()
                .Where(text =>
                    text.Node.Root.Name == "UIRoot"
                    && text.Enabled
                    && text.Node.IsActive
                    && text.Alpha > 0.5f
                    && text.Node.Rect.ScreenArea.Overlaps(screen)
                )
        );
    }

    /// <summary>
    /// Each shown text under a panel that writes a figure in another form, those that its list keeps scrolled out of
    /// view among them.
    /// </summary>
    public static List<string> FaultsUnder(Node panel) =>
        FaultsOf(panel.GetComponentsInChildren<Text>().Where(text => text.Enabled && text.Node.IsActive));

    private static List<string> FaultsOf(IEnumerable<Text> texts)
    {
        var bare = BareCounts();
        var exact = ExactFigures();
        var faults = new List<string>();
        foreach (var text in texts)
        {
            var words = Words(text.Value);
            if (!bare.Contains(text) && LackItsComma(words))
                faults.Add($"\"{words}\" writes a count of thousands without its comma at {text.Node}");
            if (!exact.Contains(text) && HaveMoreThanOnePlace(words))
                faults.Add($"\"{words}\" writes a fraction with more than one place at {text.Node}");
            if (WriteANegativeZero(words))
                faults.Add($"\"{words}\" writes a zero with a minus at {text.Node}");
            if (WriteATimeOtherwise(words))
                faults.Add(
                    $"\"{words}\" writes a time in another form than \"4 h\", \"5 min\" or \"30s\", or \"4小时\", \"5分钟\" or \"30秒\" in Chinese, at {text.Node}"
                );
        }
        return faults;
    }

    /// <summary>Fails on a text in view that writes a figure in another form than the game's own.</summary>
    public static void CheckFiguresWritten(this Player player)
    {
        var faults = Faults();
        player.Check(
            faults.Count == 0,
            $"every figure is written in the game's one form; these are not: {string.Join(", ", faults)}"
        );
    }
}
