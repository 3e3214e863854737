/*
 * Draw renders the fog into a small target that this class owns, and Apply binds the result to the
 * program that lays it over the scene, so Draw comes first in a picture.
 */
namespace Beaconshore.Desktop.World;

/// <summary>The fog's colours and billows over the whole window. They are soft, so a small picture of them is enough.</summary>
internal sealed class FogVeil : IDisposable
{
    private const int Width = 224;
    private const int Height = 144;

    private readonly RenderTarget _veil = RenderTarget.Flat(Width, Height);
    private readonly ShaderProgram _program = ShaderProgram.ForQuads("veil.fs");

    public void Draw(in View view, Setting setting)
    {
        // Without fog the target keeps its earlier contents.
        if (setting.FogStrength == 0)
            return;
        // No clearing is needed, because the quad below covers the target and replaces what was
        // there.
        _veil.Begin(clear: false);
        _program.Use();
        setting.Apply(_program);
        _program.Set("fogColor", setting.Dimmed(setting.Climate.Fog.Rgb));
        _program.Set("billowColor", setting.Dimmed(setting.Climate.FogBillows.Rgb));
        _program.Set("streakColor", setting.Dimmed(setting.Climate.FogStreaks.Rgb, .85f));
        // The quad is given as a centre and two half-edges in ground coordinates, so the shader
        // works from world places, not pixels.
        var centre = view.PointAt(0, 0).XZ;
        WorldQuads.Cover(
            _program,
            centre,
            view.PointAt(1, 0).XZ - centre,
            view.PointAt(0, 1).XZ - centre,
            1,
            WorldQuads.Blend.Replace
        );
        RenderTarget.End();
    }

    public void Apply(ShaderProgram program) => program.SetTexture("fogVeil", 3, _veil.Texture.Id);

    public void Dispose()
    {
        _veil.Dispose();
        _program.Dispose();
    }
}
