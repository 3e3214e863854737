namespace Beaconshore.Tutorial;

/// <summary>One half of the overlay: a sheet that takes every tap, speech boxes, a hand and a line of advice.</summary>
public sealed class GuideLayer : Component
{
    private const float RaisedTipsHeight = 1160;
    private const float TipsShareOfHeight = 950f / 1280;

    /// <summary>Earlier lines of a conversation stay to be read again, but give way to the one being spoken.</summary>
    private const float SpokenAlpha = 0.62f;

    public Button Bg_btn = null!;
    public Node DialogBG_obj = null!;
    public Text Click_Text = null!;
    public DialogBoxItem[] Boxes = [];

    /// <summary>The boxes' fades, one for each.</summary>
    public CanvasGroup[] BoxLooks = [];
    public GuidePointer Hand = null!;
    public Button Hand_btn = null!;
    public Node Tips_obj = null!;
    public Text Tips_Text = null!;

    /// <summary>The half of the forced steps, whose lines click twice as they move on.</summary>
    public bool IsForced;

    /// <summary>What else goes whenever this half is cleared.</summary>
    public Node[] Passing = [];

    /// <summary>The sheet has a listener, so a tap on it moves the guide on.</summary>
    public bool AwaitsTap { get; private set; }

    /// <summary>Shows the sheet and hides what was on it.</summary>
    public void Clear()
    {
        DialogBG_obj.Hide();
        Hand.Hide();
        foreach (var part in Passing)
            part.Hide();
        RemoveAllBgBtnClickEvent();
        Node.Show();
    }

    /// <summary>Types a line. The first box starts a new conversation. A tap completes the line, the next goes on.</summary>
    public void SetGuideText(string text, Action? then, int speaker, int box)
    {
        DialogBG_obj.Show();
        for (var i = 0; i < Boxes.Length; i++)
        {
            Boxes[i].Show(i <= box);
            if (i < BoxLooks.Length)
                BoxLooks[i].Alpha = i < box ? SpokenAlpha : 1;
        }
        Boxes[box].BeginSetTextDec(text, speaker);
        RemoveAllBgBtnClickEvent();
        Listen(() =>
        {
            if (IsForced)
                MusicMgr.Ins.PlayMusicEff(SoundType.universalClick);
            MusicMgr.Ins.PlayMusicEff(SoundType.Guide_Click);
            if (Boxes[box].StopPrintText())
                then?.Invoke();
        });
    }

    public void SetBgBtnClickEvent(Action action) =>
        Listen(() =>
        {
            MusicMgr.Ins.PlayMusicEff(SoundType.universalClick);
            action();
        });

    public void RemoveAllBgBtnClickEvent()
    {
        Bg_btn.Clicked.Clear();
        AwaitsTap = false;
    }

    /// <summary>Shows the hand, which answers one press.</summary>
    public void SetHandPos(Node target, bool isInWorld, Action onPress, bool fromSide = false)
    {
        Hand.PointAt(target, isInWorld, fromSide);
        Hand_btn.Clicked.Clear();
        Hand_btn.Clicked.Add(Hand_btn.Clicked.Clear + onPress);
    }

    public void SetTipsText(string text)
    {
        Tips_Text.Value = text;
        SetTipsActive(shown: true, buildPlace: false);
    }

    /// <param name="buildPlace">The line rises out of the way of the build menu.</param>
    public void SetTipsActive(bool shown, bool buildPlace) =>
        Tips_obj.Show(shown).Rect.AnchoredPosition = new(
            0,
            shown && buildPlace ? RaisedTipsHeight : Canvas.Size.Y * TipsShareOfHeight
        );

    private void Listen(Action listener)
    {
        Bg_btn.Clicked.Add(listener);
        AwaitsTap = true;
    }
}
