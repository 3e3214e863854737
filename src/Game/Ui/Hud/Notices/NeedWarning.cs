namespace Beaconshore.Ui.Hud;

/// <summary>
/// Counts the workers who lack one thing, and shows only while there are any. Most of the time they are only on their
/// way to meet the need, and the pill stays amber; as the first of them nears the end of its strength it warms to red,
/// and in its last minute it beats, faster and faster, and a warning sounds once.
/// </summary>
public sealed class NeedWarning : Component
{
    /// <summary>Seconds before the first death at which the pill begins to redden.</summary>
    public const float WarmsFrom = 150;

    /// <summary>Seconds before the first death from which the pill is red and beats.</summary>
    public const float BeatsFrom = 60;

    private const float Swell = 0.16f;
    private const float SlowestBeat = 1.1f;
    private const float FastestBeat = 0.4f;

    /// <summary>A warning sounds again only after the pills have been calm this long, that it never nags.</summary>
    private const float QuietBetweenWarnings = 30;

    public Button button = null!;
    public Text figure = null!;

    /// <summary>The pill's ground, and its colours while the workers are only waiting and when one is near its end.</summary>
    public Graphic plate = null!;
    public Color waiting;
    public Color alarm;

    /// <summary>The red brightens to this at the height of each beat.</summary>
    public Color flash;

    /// <summary>The clock that ends a worker whose need has run out, or that of its wound once it has collapsed.</summary>
    public Func<AIFSMControl, DeathTimer>? deathOf;

    private float _phase;
    private bool _wasBeating;

    public int Count
    {
        get;
        set
        {
            if (field != value)
                figure.Value = $"{field = value}";
            Node.Show(value > 0);
            // A hidden pill runs no frames: it comes back still, and beats anew.
            if (value == 0)
                (_phase, _wasBeating, Node.LocalScale) = (0, false, Vector3.One);
        }
    }

    /// <summary>The seconds left to the worker who will die first of this need, if any is on its way to.</summary>
    public float? FirstDeathIn { get; private set; }

    /// <summary>0 while the first death is far off, rising to 1 when it is a minute away.</summary>
    public static float Dread(float? secondsLeft) =>
        secondsLeft is { } left ? Math.Clamp((WarmsFrom - left) / (WarmsFrom - BeatsFrom), 0, 1) : 0;

    /// <summary>Seconds from one beat to the next, the shorter the nearer the death.</summary>
    public static float BeatSeconds(float secondsLeft) =>
        FastestBeat + (SlowestBeat - FastestBeat) * Math.Clamp(secondsLeft / BeatsFrom, 0, 1);

    /// <summary>Sets the tooltip. Its title takes the count, and its effect the percentage.</summary>
    public void Explain(TextRef title, TextRef effect, TextRef cure, float percentage = 0) =>
        button.Clicked.Add(() =>
            GlobalFunction.SetUITopItemInfo(
                LanguageMgr.GetNewTranstion(title, Count),
                LanguageMgr.GetNewTranstion(effect, percentage),
                LanguageMgr.GetNewTranstion(cure),
                button.Rect
            )
        );

    protected override void OnFrame()
    {
        FirstDeathIn = Count > 0 ? FirstDeath() : null;
        plate.Color = Color.Lerp(waiting, alarm, Dread(FirstDeathIn));

        var beating = FirstDeathIn < BeatsFrom;
        if (GlobalFunction.g_UIMain is { } hud)
        {
            if (beating && !_wasBeating && Time.Game - hud.needsWarnedAt >= QuietBetweenWarnings)
                MusicMgr.Ins.PlayMusicEff_NotOverlay(SoundIds.NeedDire);
            if (beating || _wasBeating)
                hud.needsWarnedAt = Time.Game;
        }
        _wasBeating = beating;

        if (beating)
        {
            _phase = (_phase + Time.Delta / BeatSeconds(FirstDeathIn!.Value)) % 1;
            // A quick swell and a slower settling, as a heart's beat.
            var swell = _phase < 0.3f ? _phase / 0.3f : 1 - (_phase - 0.3f) / 0.7f;
            Node.LocalScale = new Vector3(1 + Swell * swell * swell);
            plate.Color = Color.Lerp(alarm, flash, swell * swell);
        }
        else if (_phase != 0)
            (_phase, Node.LocalScale) = (0, Vector3.One);
    }

    private float? FirstDeath()
    {
        if (deathOf is null)
            return null;
        float? first = null;
        foreach (var worker in AIMgr.Ins.AllAI)
            if (deathOf(worker) is { IsRunning: true, Kills: true, SecondsLeft: var left } && !(left >= first))
                first = left;
        return first;
    }
}
