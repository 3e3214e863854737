/*
 * Keeps drawing properties under string keys, with floats, integers, vectors and colours sharing
 * one table of four-part values, and keywords and passes sharing one set. The appearance is worked
 * out from these on first read and kept until a colour, number or switch is set. A copy gets its
 * own tables but the same sprites, and works out its appearance afresh.
 */
namespace Beaconshore.Engine.Drawing;

/// <summary>A named set of properties that says how something is drawn. See <see cref="MaterialKeys"/>.</summary>
public sealed class Material(string name, Shading shading = Shading.Lit)
{
    /// <summary>
    /// The three collections stay null until something is first stored, so readers must allow for
    /// null.
    /// </summary>
    private Dictionary<string, Sprite>? _textures;
    private Dictionary<string, Vector4>? _numbers;
    private HashSet<string>? _switches;
    /// <summary>
    /// Null means stale: every setter of something that Appearance.Of reads must clear it.
    /// </summary>
    private Appearance? _appearance;

    public string Name { get; } = name;

    public Shading Shading { get; } = shading;

    /// <summary>Multiplies the paint of every face.</summary>
    public Color Color
    {
        get;
        set
        {
            field = value;
            _appearance = null;
        }
    } = Color.White;

    /// <summary>What the properties add up to for a lit model.</summary>
    public Appearance Appearance => _appearance ??= Appearance.Of(this);

    /// <summary>
    /// A float fills all four parts when stored and is read back from X, so the same key read as a
    /// colour gives that number in each channel.
    /// </summary>
    public float GetFloat(string key, float fallback = 0) => Get(key, new Vector4(fallback)).X;

    public void SetFloat(string key, float value) => Set(key, new Vector4(value));

    /// <summary>
    /// The cast drops the fraction, so 2.9 reads as 2. Integers beyond 16,777,216 may come back
    /// rounded, as they are stored as floats.
    /// </summary>
    public int GetInt(string key) => (int)GetFloat(key);

    public void SetInt(string key, int value) => SetFloat(key, value);

    public Vector4 GetVector(string key, Vector4 fallback) => Get(key, fallback);

    public void SetVector(string key, Vector4 value) => Set(key, value);

    public Color GetColor(string key)
    {
        // A colour that was never set reads as opaque white.
        var value = Get(key, Vector4.One);
        return new Color(value.X, value.Y, value.Z, value.W);
    }

    public void SetColor(string key, Color value) => Set(key, value.ToVector());

    public Sprite? GetTexture(string key) => _textures?.GetValueOrDefault(key);

    public void SetTexture(string key, Sprite? texture)
    {
        // Null removes the entry. The kept appearance can stand, since it draws on no texture.
        if (texture is null)
            _textures?.Remove(key);
        else
            (_textures ??= [])[key] = texture;
    }

    public bool HasKeyword(string keyword) => _switches?.Contains(keyword) ?? false;

    public void SetKeyword(string keyword, bool on)
    {
        if (on)
            (_switches ??= []).Add(keyword);
        else
            _switches?.Remove(keyword);
        // The lamp state and the outline come from switches.
        _appearance = null;
    }

    /// <summary>Passes start disabled.</summary>
    public bool IsPassEnabled(string pass) => HasKeyword(pass);

    public void SetPassEnabled(string pass, bool on) => SetKeyword(pass, on);

    /// <summary>An independent material with the same name and values.</summary>
    public Material Copy() =>
        new(Name, Shading)
        {
            Color = Color,
            _textures = _textures is null ? null : new(_textures),
            _numbers = _numbers is null ? null : new(_numbers),
            _switches = _switches is null ? null : [.. _switches],
        };

    private Vector4 Get(string key, Vector4 fallback) =>
        _numbers is not null && _numbers.TryGetValue(key, out var value) ? value : fallback;

    private void Set(string key, Vector4 value)
    {
        (_numbers ??= [])[key] = value;
        _appearance = null;
    }
}
