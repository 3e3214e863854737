namespace Beaconshore.Buildings;

/// <summary>The breathing tint of a selected building or of a relocation's ghost.</summary>
internal sealed class TintPulse
{
    private const float Strongest = 0.5f;
    private const float Faintest = 1;
    private const float m_CurrShowAniSpeed = 1;

    private readonly List<Material> m_CurrShowMats = [];
    private float m_CurrShowAniRatio;

    /// <summary>The value is rising.</summary>
    private bool m_CurrShowFront;

    public bool IsOn { get; private set; }

    /// <summary>
    /// Tints those of the renderers whose material takes a tint, with at most <paramref name="strength"/> of the colour
    /// over their paint.
    /// </summary>
    public void Start(List<Renderer> renderers, Color color, float strength = 0.5f)
    {
        (IsOn, m_CurrShowAniRatio, m_CurrShowFront) = (true, Strongest, true);
        m_CurrShowMats.Clear();
        m_CurrShowMats.AddRange(renderers.Where(TakesTint).Select(renderer => renderer.Material));
        foreach (var material in m_CurrShowMats)
        {
            material.SetColor(MaterialKeys.Tint, color);
            material.SetFloat(MaterialKeys.TintStrength, strength);
        }
        SetAll(MaterialKeys.Tinted, 1);
    }

    public void Step()
    {
        if (!IsOn)
            return;

        m_CurrShowAniRatio += Time.Delta * (m_CurrShowFront ? m_CurrShowAniSpeed : -m_CurrShowAniSpeed);
        if (m_CurrShowAniRatio is >= Faintest or <= Strongest)
            m_CurrShowFront = m_CurrShowAniRatio <= Strongest;
        SetAll(MaterialKeys.TintPulse, m_CurrShowAniRatio);
    }

    public void Stop()
    {
        IsOn = false;
        SetAll(MaterialKeys.TintPulse, Faintest);
        SetAll(MaterialKeys.Tinted, 0);
    }

    private static bool TakesTint(Renderer renderer) =>
        renderer.SharedMaterial.Name is var name
        && (name.Contains("simple", StringComparison.Ordinal) || name.Contains("fengge2", StringComparison.Ordinal));

    private void SetAll(string key, float value)
    {
        foreach (var material in m_CurrShowMats)
            material.SetFloat(key, value);
    }
}
