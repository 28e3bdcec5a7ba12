using Silk.NET.OpenGL;

namespace Quib.Engine.Rendering;

/// <summary>
/// The shader sources, compiled on first use. Every texture holds colours multiplied by their alpha and every program writes them
/// so, which makes a render texture show exactly what drawing straight to the screen would.
/// </summary>
/// <param name="indexesSamplers">
/// For a software rasterizer, which runs both sides of every branch and so would read all of a batch's textures for each pixel. It
/// shades one triangle at a time, so it can index the samplers instead; graphics cards may not.
/// </param>
internal sealed class GlPrograms(GL gl, bool indexesSamplers)
{
    public const string IndexingExtension = "GL_ARB_gpu_shader5";

    private const string Version = "#version 330 core\n";

    private static readonly unsafe int EffectCount = sizeof(EffectValues) / sizeof(Maths.Vector4);

    private const string VertexSource = """
        layout(location = 0) in vec4 inPosition;
        layout(location = 1) in vec2 inUv;
        layout(location = 2) in vec4 inColor;
        layout(location = 3) in vec3 inStyle;
        out vec2 uv;
        out vec4 color;
        flat out vec2 style;
        void main() {
            gl_Position = inPosition;
            uv = inUv;
            color = vec4(inColor.rgb, inStyle.z / 255.0) * inColor.a;
            style = vec2(inStyle.x, inStyle.y / 255.0);
        }
        """;

    private const string FragmentHeader = """
        in vec2 uv;
        in vec4 color;
        flat in vec2 style;
        out vec4 result;
        uniform sampler2D textures[TEXTURES];
        uniform vec4 effect[EFFECTS];
        vec4 greyed(vec4 texel) { return vec4(mix(texel.rgb, vec3(dot(texel.rgb, vec3(0.299, 0.587, 0.114))), style.y), texel.a); }
        vec2 mainUv() { return uv * effect[0].xy + effect[0].zw; }
        vec2 secondUv() { return uv * effect[1].xy + effect[1].zw; }

        """;

    private const string MaskedBody = """
        float mask = abs(texture(textures[1], secondUv()).a - effect[2].x);
        result = greyed(texture(textures[0], mainUv())) * color * mask;
        """;

    private const string FoilBody = """
        vec4 mask = texture(textures[0], mainUv());
        vec4 pattern = texture(textures[1], secondUv());
        float across = uv.x * 0.45 + uv.y * 0.55;
        vec3 rainbow = clamp(
            abs(fract(across * 1.5 + pattern.r * 0.6 + effect[2].x + vec3(0.0, 0.667, 0.333)) * 6.0 - 3.0) - 1.0, 0.0, 1.0);
        float sweep = smoothstep(0.55, 1.0, abs(fract(across * 0.7 + pattern.r * 0.15 - effect[2].x) * 2.0 - 1.0));
        float shine = max(mask.r, max(mask.g, mask.b)) * (0.1 + 0.4 * sweep) * (0.35 + 0.65 * pattern.g);
        result = greyed(vec4(mix(rainbow, vec3(1.0), 0.2 + 0.25 * sweep), 0.55) * shine) * color;
        """;

    // The picture, lit inside its mask by bands of colour across the card, a highlight at the light and glints of the pattern. The
    // phase runs through a tenth in one cycle. A layer laid over another draws no picture and so only adds its light.
    private const string CardFoilBody = """
        vec4 picture = texture(textures[0], mainUv());
        float mask = texture(textures[1], secondUv()).a;
        vec4 look = effect[3];
        vec4 finish = effect[4];
        vec4 pattern = texture(textures[2], fract(uv * max(finish.z, 1.0)));
        float phase = effect[2].x * 10.0;
        float across = dot(uv - 0.5, vec2(cos(look.y), sin(look.y)));
        vec3 rainbow = clamp(
            abs(fract(across * look.x + pattern.r * 0.5 + phase + look.w + vec3(0.0, 0.667, 0.333)) * 6.0 - 3.0) - 1.0, 0.0, 1.0);
        rainbow = mix(vec3(0.85), rainbow, finish.y);
        float sweep = smoothstep(0.45, 1.0, abs(fract(across * 0.9 - phase) * 2.0 - 1.0));
        float spot = pow(max(0.0, 1.0 - distance(uv, effect[2].zw * 0.5 + 0.5)), finish.x / 8.0);
        float glint = pattern.g * look.z * (0.4 + 0.6 * sweep);
        float shine = mask * effect[2].y * (0.05 + 0.24 * sweep + 0.2 * spot + 0.6 * glint) * picture.a;
        vec3 lit = picture.rgb * finish.w + rainbow * shine;
        result = greyed(vec4(min(lit, vec3(1.0)), picture.a * finish.w)) * color;
        """;

    private const string CoverBody = "result = mix(texture(textures[0], mainUv()), vec4(effect[2].rgb, 1.0), effect[2].a) * color;";

    private readonly Dictionary<(ShaderProgram, int), (uint Handle, int Effect)> compiled = [];

    public unsafe void Use(in Batch batch)
    {
        var key = (batch.Program, batch.TextureCount);
        if (!compiled.TryGetValue(key, out var program))
            compiled[key] = program = Link(batch.Program, batch.TextureCount);

        gl.UseProgram(program.Handle);
        if (program.Effect < 0)
            return;

        var effect = batch.Effect;
        gl.Uniform4(program.Effect, (uint)(sizeof(EffectValues) / sizeof(Maths.Vector4)), (float*)&effect);
    }

    /// <summary>Finds the slot by halving.</summary>
    private static string ChooseTexel(int first, int end)
    {
        var middle = (first + end) / 2;
        return end - first == 1
            ? $"texel = texture(textures[{first}], uv);"
            : $"if (style.x < {middle}.0 - 0.5) {{ {ChooseTexel(first, middle)} }} else {{ {ChooseTexel(middle, end)} }}";
    }

    private (uint Handle, int Effect) Link(ShaderProgram kind, int textureCount)
    {
        var body = kind switch
        {
            ShaderProgram.Masked => MaskedBody,
            ShaderProgram.Foil => FoilBody,
            ShaderProgram.CardFoil => CardFoilBody,
            ShaderProgram.Cover => CoverBody,
            _ when indexesSamplers && textureCount > 1 => "result = greyed(texture(textures[int(style.x)], uv)) * color;",
            _ => $"vec4 texel; {ChooseTexel(0, textureCount)} result = greyed(texel) * color;",
        };
        var extension = indexesSamplers ? $"#extension {IndexingExtension} : require\n" : "";
        var program = gl.CreateProgram();
        Attach(program, ShaderType.VertexShader, Version + VertexSource);
        Attach(
            program,
            ShaderType.FragmentShader,
            $"{Version}{extension}#define TEXTURES {textureCount}\n#define EFFECTS {EffectCount}\n"
                + $"{FragmentHeader}void main() {{\n{body}\n}}"
        );
        gl.LinkProgram(program);
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"The shader {kind} does not link: {gl.GetProgramInfoLog(program)}");

        gl.UseProgram(program);
        for (var slot = 0; slot < textureCount; slot++)
            gl.Uniform1(gl.GetUniformLocation(program, $"textures[{slot}]"), slot);
        return (program, gl.GetUniformLocation(program, "effect"));
    }

    private void Attach(uint program, ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"A shader does not compile: {gl.GetShaderInfoLog(shader)}");

        gl.AttachShader(program, shader);
        gl.DeleteShader(shader);
    }
}
