namespace Beaconshore.Ui.Hud;

/// <summary>The tutorial's dialog box: a speaker's portrait and name, and a line that is typed out.</summary>
public sealed class DialogBoxItem : Component
{
    private const float SecondsPerCharacter = 0.05f;

    public Text GuideDec_Text = null!;
    public Node GodRole_obj = null!;
    public Text GodName_text = null!;
    public Node MonsterRole_obj = null!;
    public Text gebulinName_text = null!;
    public Node laotouRole_obj = null!;
    public Text laotouName_text = null!;
    public Node? Role4_obj;
    public Text? Name4_text;

    private string descText = "";
    private int _typed;
    private float nowTime;

    public bool IsTyping => _typed < descText.Length;

    /// <param name="speaker">1 to 4; any other number keeps the last speaker.</param>
    public void BeginSetTextDec(string line, int speaker)
    {
        descText = line;
        TypeUpTo(0);
        if (speaker is < 1 or > 4)
            return;
        Introduce(speaker == 1, GodRole_obj, GodName_text, Texts.Tutorial.FlameName);
        Introduce(speaker == 2, MonsterRole_obj, gebulinName_text, Texts.Tutorial.GoblinName);
        Introduce(speaker == 3, laotouRole_obj, laotouName_text, Texts.Tutorial.KeeperName);
        Introduce(speaker == 4, Role4_obj, Name4_text, Texts.Tutorial.ScoutName);
    }

    /// <summary>Shows the whole line, and answers whether it was whole already.</summary>
    public bool StopPrintText()
    {
        if (!IsTyping)
            return true;
        TypeUpTo(descText.Length);
        return false;
    }

    protected override void OnFrame()
    {
        // Real time, because the tutorial also speaks while the game stands still.
        if (IsTyping && (nowTime += Time.UnscaledDelta) > SecondsPerCharacter)
            TypeUpTo(_typed + 1);
    }

    private static void Introduce(bool speaks, Node? portrait, Text? label, TextRef name)
    {
        portrait?.Show(speaks);
        if (speaks)
            LanguageMgr.SetTranstion(label, name);
    }

    /// <summary>The rest of the line waits unseen in its place, so that what is typed stands where the whole line puts it.</summary>
    private void TypeUpTo(int length) =>
        (GuideDec_Text.Value, GuideDec_Text.Unseen, _typed, nowTime) = (
            descText[..length],
            descText[length..],
            length,
            0
        );
}
