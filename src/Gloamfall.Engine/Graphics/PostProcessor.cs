/*
 * Alters a picture already painted on a surface by running Skia runtime shaders over the view
 * rectangle. Apply grades the pixels first, reading them from a snapshot, then blends the vignette
 * over the result, so its tint is neither bloomed nor desaturated. Programs are compiled on first
 * use and kept until Dispose, and both stages draw through Fill with one shared paint.
 */
using SkiaSharp;

namespace Gloamfall.Engine;

/// <summary>Bloom, saturation and vignette. An effect at rest costs nothing.</summary>
internal sealed class PostProcessor : IDisposable
{
    /// <summary>
    /// The setting that reaches the shader as 1. A setting of 25 arrives as 0.5, which scales the
    /// halo by 1.25 and lifts each channel by 0.5 * 0.5 * 0.45, about 0.11.
    /// </summary>
    private const float BlindingBloom = 50;

    // One source gives two shaders, so that grey alone does not pay for the bloom's samples.
    private const string GradeSource = """
        uniform shader scene;
        uniform float bloom;
        uniform float saturation;
        uniform float reach;

        half4 main(float2 at) {
            half3 color = scene.eval(at).rgb;
            if (Blooms) {
                half3 halo = half3(0);
                for (int i = 0; i < 12; i++) {
                    float angle = float(i) * 2.4;
                    float2 offset = float2(cos(angle), sin(angle)) * reach * sqrt((float(i) + 0.5) / 12);
                    halo += max(scene.eval(at + offset).rgb - 0.2, 0);
                }
                color += halo / 12 * bloom * 2.5 + bloom * bloom * 0.45;
            }
            half grey = dot(color, half3(0.3, 0.59, 0.11));
            return half4(saturate(mix(half3(grey), color, saturation)), 1);
        }
        """;

    /// <summary>
    /// The squared offset is 0 at the view's centre, 1 at the middle of an edge and 2 in a corner,
    /// so the cover levels off shortly before the corners. The tint is multiplied by the cover
    /// because Skia expects premultiplied colour.
    /// </summary>
    private const string VignetteSource = """
        uniform float4 view;
        uniform float3 tint;
        uniform float strength;

        half4 main(float2 at) {
            float2 offset = (at - view.xy) / view.zw * 2 - 1;
            half cover = saturate(smoothstep(0.1, 1.7, dot(offset, offset)) * strength * 1.6);
            return half4(tint * cover, cover);
        }
        """;

    private readonly SKPaint paint = new();
    private SKRuntimeEffect? blooming;
    private SKRuntimeEffect? greying;
    private SKRuntimeEffect? vignette;
    private (SKRect View, Color Tint, float Strength) vignetteKey;
    private SKShader? vignetteShader;

    public void Apply(SKSurface surface, SKRect view, PostProcessing effects)
    {
        // The view is in device pixels, so a transform left by earlier drawing would misplace it.
        surface.Canvas.ResetMatrix();
        if (effects.Bloom > 0 || effects.Saturation != 0)
            Grade(surface, view, effects);
        if (effects.Vignette > 0)
            Fill(surface, view, Vignette(view, effects));
    }

    public void Dispose()
    {
        paint.Dispose();
        blooming?.Dispose();
        greying?.Dispose();
        vignette?.Dispose();
        vignetteShader?.Dispose();
    }

    private static SKRuntimeEffect Compile(string source) =>
        SKRuntimeEffect.CreateShader(source, out string errors) ?? throw new InvalidOperationException(errors);

    private void Grade(SKSurface surface, SKRect view, PostProcessing effects)
    {
        var grade = effects.Bloom > 0
            ? blooming ??= Compile("const bool Blooms = true;" + GradeSource)
            : greying ??= Compile("const bool Blooms = false;" + GradeSource);
        // Bloom reads neighbours of the pixel being written, so it needs a copy that stays still.
        // Copying the whole surface keeps its coordinates equal to the drawing's.
        using var snapshot = surface.Snapshot();
        using var scene = snapshot.ToShader();
        // Saturation -100 becomes 0, plain grey, and 0 becomes 1, unchanged. A view 1920 wide
        // spreads the samples up to 48 pixels.
        using var uniforms = new SKRuntimeEffectUniforms(grade)
        {
            ["bloom"] = effects.Bloom / BlindingBloom,
            ["saturation"] = 1 + effects.Saturation / 100,
            ["reach"] = view.Width / 40,
        };
        using var children = new SKRuntimeEffectChildren(grade) { ["scene"] = scene };
        using var shader = grade.ToShader(uniforms, children);
        Fill(surface, view, shader);
    }

    /// <summary>
    /// The returned shader stays owned here and is reused until the view, colour or strength
    /// changes, so callers must not dispose it.
    /// </summary>
    private SKShader Vignette(SKRect view, PostProcessing effects)
    {
        var key = (view, effects.VignetteColor, effects.Vignette);
        if (vignetteShader != null && key == vignetteKey)
            return vignetteShader;

        vignette ??= Compile(VignetteSource);
        using var uniforms = new SKRuntimeEffectUniforms(vignette)
        {
            ["view"] = new[] { view.Left, view.Top, view.Width, view.Height },
            ["tint"] = new[] { key.VignetteColor.R, key.VignetteColor.G, key.VignetteColor.B },
            ["strength"] = key.Vignette,
        };
        vignetteKey = key;
        vignetteShader?.Dispose();
        return vignetteShader = vignette.ToShader(uniforms);
    }

    private void Fill(SKSurface surface, SKRect view, SKShader shader)
    {
        paint.Shader = shader;
        surface.Canvas.DrawRect(view, paint);
        // The paint outlives the shader that Grade disposes after this call.
        paint.Shader = null;
    }
}
