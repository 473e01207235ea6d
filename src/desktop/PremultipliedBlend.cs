using Raylib_cs;

namespace Desktop;

/// <summary>
/// The blend for painting into a texture that is later drawn premultiplied: colour blends as usual and alpha adds
/// up, so overlapping soft shapes leave clean edges in the cell.
/// </summary>
internal static class PremultipliedBlend
{
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    /// <summary>Starts painting with the blend; end it with <see cref="Raylib.EndBlendMode"/>.</summary>
    public static void Begin()
    {
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }
}
