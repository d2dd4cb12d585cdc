/*
 * Builds shader programs on demand and keeps them until Dispose. For boils a shader and a view
 * down to a variant, works out its source files and defines, and leaves the rest to Build, which
 * compiles a recipe once and shares the program among the variants that lead to it. Surfaces is
 * therefore only a quick lookup, while byRecipe owns the programs.
 */
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine.Desktop.Graphics;

/// <summary>The scene's shader programs, each variant built when it is first needed.</summary>
internal sealed class ScenePrograms : IDisposable
{
    public const uint MAIN_TEXTURE_UNIT = 0, NOISE_UNIT = 1, SHADOW_UNIT = 2;

    private static readonly Dictionary<Shader, string[]> SurfaceFiles = new()
    {
        [Shader.Lit] = ["matte", "lit"],
        [Shader.Ground] = ["matte", "ground"],
        [Shader.Road] = ["matte", "road"],
        [Shader.CarPaint] = ["carpaint"],
        [Shader.BlobShadow] = ["blobshadow"],
        [Shader.PaintedShadow] = ["paintedshadow"],
    };

    private readonly Dictionary<(Shader, bool IsTextured, QualityLevel, bool HasEffects), GpuProgram> surfaces = [];
    private readonly Dictionary<string, GpuProgram> byRecipe = [];

    public GpuProgram Quads => field ??= Build(["quads"], "VIGNETTE");

    public GpuProgram Depth => field ??= Build(["surface", "depth"]);

    public GpuProgram DepthFromSun => field ??= Build(["surface", "depth"], "FROM_SUN");

    public GpuProgram For(Shader shader, bool isTextured, in SceneView view)
    {
        var variant = (shader, isTextured, view.Quality, view.Camera.postProcessing);
        if (surfaces.TryGetValue(variant, out var program))
            return program;

        // Opaque shaders other than Unlit take the shadow map, and PaintedShadow does whatever its
        // blending.
        bool takesShadows = shader == Shader.PaintedShadow || (shader.Blend == BlendMode.Opaque && shader != Shader.Unlit);
        string?[] defines =
        [
            isTextured ? "TEXTURED" : null,
            shader.Blend == BlendMode.Additive ? "ADDITIVE" : null,
            view.HasShadows && takesShadows ? "SHADOWS" : null,
            view.Quality == QualityLevel.Low && shader == Shader.Ground ? "PLAIN" : null,
            view.Camera.postProcessing ? "VIGNETTE" : null,
        ];
        // A shader without an entry in SurfaceFiles falls back to the unlit file.
        string[] files = shader == Shader.Sky ? ["sky"] : ["surface", .. SurfaceFiles.GetValueOrDefault(shader, ["unlit"])];
        return surfaces[variant] = Build(files, [.. defines.OfType<string>()]);
    }

    public void Dispose()
    {
        // Several variants can hold the same program, so going through the recipes disposes of it
        // just once.
        foreach (var program in byRecipe.Values)
            program.Dispose();
    }

    private GpuProgram Build(string[] files, params string[] defines)
    {
        // Unlit, for example, gets neither SHADOWS nor PLAIN, so its variants at low and high
        // quality share a recipe and a program.
        string recipe = string.Join(' ', [.. files, .. defines]);
        if (byRecipe.TryGetValue(recipe, out var program))
            return program;

        program = byRecipe[recipe] = new GpuProgram(["frame", .. files], defines);
        program.BindBlock(FrameUniforms.BLOCK_NAME, FrameUniforms.BINDING);
        // Sampler units are stored in the program in use, so it must be current here; afterwards
        // they hold for its lifetime.
        program.Use();
        program.SetSampler(ShaderProperty.MainTexture, MAIN_TEXTURE_UNIT);
        program.SetSampler("noise", NOISE_UNIT);
        program.SetSampler("shadowMap", SHADOW_UNIT);
        return program;
    }
}
