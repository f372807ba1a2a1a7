/*
 * Compiles three variants of one GLSL source and sends them their uniforms. A pass starts with
 * SetScene, which gives every program the same lighting; before a draw, SetLamps and SetSurface
 * prepare the program picked by ShaderKind, and the draw uses that program's material. Each
 * program remembers the lamps, emission and unlit flag it last sent so that repeats are skipped,
 * and SetScene clears that memory.
 */
using System.Numerics;
using LampChoice = Quorrin.Tallybrook.Engine.Rendering.LampChoice;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quorrin.Tallybrook.Backend.Raylib;

/// <summary>
/// Our lit shader: ambient light, one directional sun, up to eight point lamps (chosen per object), emission and
/// linear fog, all in the game's world space. One program draws single meshes, a twin draws instances (the model
/// matrix per instance), and a third lights small parts per vertex.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    // The lighting uniforms and the light a point gets: in the fragment stage normally, in the vertex stage for
    // small parts lit per vertex (a product covers few pixels, and a software renderer pays for every one of them).
    private const string Lighting = """
        uniform vec3 ambientColor;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform int lampCount;
        uniform vec3 lampPosition[8];
        uniform vec3 lampColor[8];
        uniform float lampRange[8];
        vec3 lightAt(vec3 position, vec3 n)
        {
            vec3 light = ambientColor + sunColor * max(dot(n, -sunDirection), 0.0);
            for (int i = 0; i < lampCount; i++)
            {
                vec3 toLamp = lampPosition[i] - position;
                float d = length(toLamp);
                float fall = clamp(1.0 - d / lampRange[i], 0.0, 1.0);
                light += lampColor[i] * fall * fall * max(dot(n, toLamp / max(d, 0.0001)), 0.0);
            }
            return light;
        }
        """;

    /// <summary>
    /// With INSTANCED the model matrix comes from the instance, so mvp is applied to the world
    /// position rather than to the raw vertex. Dividing each matrix column by its squared length
    /// gives the inverse transpose only for rotation times scale, not for shear: a column (2, 0, 0)
    /// has squared length 4 and becomes (0.5, 0, 0). With VERTEX_LIT the light is worked out here
    /// and interpolated across the triangle.
    /// </summary>
    private const string Vertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #endif
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        #ifdef VERTEX_LIT
        out vec3 fragLight;
        #endif
        void main()
        {
        #ifdef INSTANCED
            mat4 model = instanceTransform;
            // The inverse transpose of rotation × scale, without a per-vertex inverse (dear under software rendering).
            mat3 m3 = mat3(model);
            mat3 normalMatrix = mat3(m3[0] / dot(m3[0], m3[0]), m3[1] / dot(m3[1], m3[1]), m3[2] / dot(m3[2], m3[2]));
            vec4 world = model * vec4(vertexPosition, 1.0);
            gl_Position = mvp * world;
        #else
            mat4 model = matModel;
            mat3 normalMatrix = mat3(matNormal);
            vec4 world = model * vec4(vertexPosition, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
            fragPosition = world.xyz;
            fragNormal = normalize(normalMatrix * vertexNormal);
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
        #ifdef VERTEX_LIT
            fragLight = lightAt(fragPosition, fragNormal);
        #endif
        }
        """;

    /// <summary>
    /// An unlit value of 1 bypasses the light, and emission is added in both cases. Fog comes last,
    /// so it also covers emission, but it leaves alpha alone. With fog from 10 to 30 and a point 20
    /// away, the fraction is (20 - 10) / 20 = 0.5, multiplied by the on/off value in z. The 0.001
    /// floor prevents a division by zero when start and end are equal.
    /// </summary>
    private const string Fragment = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        #ifdef VERTEX_LIT
        in vec3 fragLight;
        #endif
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emissionColor;
        uniform float unlit;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec3 fogParams;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        #ifdef VERTEX_LIT
            vec3 light = fragLight;
        #else
            vec3 light = lightAt(fragPosition, normalize(fragNormal));
        #endif
            vec3 rgb = mix(base.rgb * light, base.rgb, unlit) + emissionColor;
            float dist = length(viewPosition - fragPosition);
            float fog = fogParams.z * clamp((dist - fogParams.x) / max(fogParams.y - fogParams.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(rgb, fogColor, fog), base.a);
        }
        """;

    /// <summary>
    /// The arguments are isInstanced and isVertexLit. No program here sets both, so instances are
    /// lit per pixel.
    /// </summary>
    private readonly Program single = new(false, false);
    private readonly Program instanced = new(true, false);
    private readonly Program vertexLit = new(false, true);

    public Material SingleMaterial => single.Material;
    public Material InstancedMaterial => instanced.Material;
    public Material VertexLitMaterial => vertexLit.Material;
    /// <summary>
    /// One program that raylib rejects makes the whole set invalid.
    /// </summary>
    public bool IsValid => IsShaderValid(single.Material.Shader) && IsShaderValid(instanced.Material.Shader) && IsShaderValid(vertexLit.Material.Shader);

    /// <summary>The lighting of one pass, for every program (uniforms belong to a program and are set per pass).</summary>
    public void SetScene(SceneLighting lighting)
    {
        single.SetScene(lighting);
        instanced.SetScene(lighting);
        vertexLit.SetScene(lighting);
    }

    /// <summary>The lamps lighting the next draw of a program (chosen per object); sent only when they changed.</summary>
    public void SetLamps(ShaderKind kind, LampChoice lamps) => Of(kind).SetLamps(lamps);

    /// <summary>The per-material uniforms; raylib sets the colour and texture from the material's albedo map.</summary>
    public void SetSurface(ShaderKind kind, Engine.Rendering.Material material, Texture2D texture) => Of(kind).SetSurface(material, texture);

    /// <summary>
    /// Single, and any value not listed, gets the plain program.
    /// </summary>
    private Program Of(ShaderKind kind) => kind switch
    {
        ShaderKind.Instanced => instanced,
        ShaderKind.VertexLit => vertexLit,
        _ => single,
    };

    public void Dispose()
    {
        single.Dispose();
        instanced.Dispose();
        vertexLit.Dispose();
    }

    /// <summary>
    /// One compiled program and the raylib material that carries it. Uniform values stay in a
    /// program between draws, which is why remembering the last ones sent is enough to skip
    /// repeats.
    /// </summary>
    private sealed class Program : IDisposable
    {
        /// <summary>
        /// Uniform locations, looked up by name once in the constructor and reused for every draw.
        /// </summary>
        private readonly int ambient, sunDirection, sunColor, lampCount, lampPosition, lampColor, lampRange, emission, unlit, view, fogColor, fogParams;
        /// <summary>
        /// Starts at -1 so that the first emission, even black, counts as a change and is sent.
        /// </summary>
        private Vector3 lastEmission = new(-1);
        /// <summary>
        /// SetSurface only produces 0 or 1, so -1 always forces a send.
        /// </summary>
        private float lastUnlit = -1;
        /// <summary>
        /// Holds a copy of the lamps last sent, not the caller's object: with a shared reference, a
        /// caller refilling its own choice would always compare as unchanged.
        /// </summary>
        private readonly LampChoice sent = new();

        public Program(bool isInstanced, bool isVertexLit)
        {
            // GLSL wants the version line first, and the defines must precede the source that
            // tests them.
            var header = "#version 330\n" + (isInstanced ? "#define INSTANCED\n" : "") + (isVertexLit ? "#define VERTEX_LIT\n" : "");
            // The lighting functions go into exactly one stage: the vertex stage when lit per
            // vertex, otherwise the fragment stage. The matching ifdefs in the two sources decide
            // which stage calls lightAt.
            var vertex = header + (isVertexLit ? Lighting : "") + Vertex;
            var fragment = header + (isVertexLit ? "" : Lighting) + Fragment;
            var shader = LoadShaderFromMemory(vertex, fragment);
            // raylib's instanced drawing takes the attribute for the per-instance matrices from
            // the MatrixModel slot, so the location of instanceTransform has to be put there.
            if (isInstanced) shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(shader, "instanceTransform");
            ambient = GetShaderLocation(shader, "ambientColor");
            sunDirection = GetShaderLocation(shader, "sunDirection");
            sunColor = GetShaderLocation(shader, "sunColor");
            lampCount = GetShaderLocation(shader, "lampCount");
            lampPosition = GetShaderLocation(shader, "lampPosition");
            lampColor = GetShaderLocation(shader, "lampColor");
            lampRange = GetShaderLocation(shader, "lampRange");
            emission = GetShaderLocation(shader, "emissionColor");
            unlit = GetShaderLocation(shader, "unlit");
            view = GetShaderLocation(shader, "viewPosition");
            fogColor = GetShaderLocation(shader, "fogColor");
            fogParams = GetShaderLocation(shader, "fogParams");
            var material = LoadMaterialDefault();
            material.Shader = shader;
            // The default material's specular colour is white; no slot of ours reads it, but keep it black regardless.
            material.Maps[(int)MaterialMapIndex.Specular].Color = new Raylib_cs.Color(0, 0, 0, 255);
            // The material is a struct, so the shader must be assigned before this copy is stored.
            Material = material;
        }

        public Material Material { get; }
        private Shader Shader => Material.Shader;

        public void SetScene(SceneLighting l)
        {
            SetShaderValue(Shader, ambient, l.Ambient, ShaderUniformDataType.Vec3);
            SetShaderValue(Shader, sunDirection, l.SunDirection, ShaderUniformDataType.Vec3);
            SetShaderValue(Shader, sunColor, l.SunColor, ShaderUniformDataType.Vec3);
            SetShaderValue(Shader, view, l.ViewPosition, ShaderUniformDataType.Vec3);
            SetShaderValue(Shader, fogColor, l.FogColor, ShaderUniformDataType.Vec3);
            SetShaderValue(Shader, fogParams, l.FogParams, ShaderUniformDataType.Vec3);
            // Forgetting the remembered values makes the next SetSurface and SetLamps send theirs
            // again, even if nothing changed since the last pass.
            lastEmission = new Vector3(-1);
            lastUnlit = -1;
            sent.Invalidate();
        }

        public void SetLamps(LampChoice lamps)
        {
            if (sent.SameAs(lamps)) return;
            sent.CopyFrom(lamps);
            SetShaderValue(Shader, lampCount, lamps.Count, ShaderUniformDataType.Int);
            // MaxLamps elements are read from each array whatever the count, so the arrays must be
            // at least that long. The shader stops at lampCount and ignores the rest. Its own
            // arrays have 8 places, so that size and MaxLamps have to change together.
            fixed (Vector3* p = lamps.Positions) SetShaderValueV(Shader, lampPosition, p, ShaderUniformDataType.Vec3, Engine.Rendering.RenderSystem.MaxLamps);
            fixed (Vector3* c = lamps.Colors) SetShaderValueV(Shader, lampColor, c, ShaderUniformDataType.Vec3, Engine.Rendering.RenderSystem.MaxLamps);
            fixed (float* r = lamps.Ranges) SetShaderValueV(Shader, lampRange, r, ShaderUniformDataType.Float, Engine.Rendering.RenderSystem.MaxLamps);
        }

        public void SetSurface(Engine.Rendering.Material m, Texture2D texture)
        {
            // Maps is a pointer, so this write reaches the same map memory that the copies
            // returned by the Material property refer to. raylib reads the colour and texture from
            // it at draw time, so both are set without a comparison.
            Material.Maps[(int)MaterialMapIndex.Albedo].Color = m.Color.ToRaylib();
            Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
            var e = m.EffectiveEmission.Rgb();
            if (e != lastEmission)
            {
                SetShaderValue(Shader, emission, e, ShaderUniformDataType.Vec3);
                lastEmission = e;
            }
            // The shader blends by this number, so the flag becomes 1 for the plain surface colour
            // and 0 for the lit one.
            var u = m.Unlit ? 1f : 0f;
            if (u != lastUnlit)
            {
                SetShaderValue(Shader, unlit, u, ShaderUniformDataType.Float);
                lastUnlit = u;
            }
        }

        /// <summary>
        /// Only the shader is unloaded; the albedo texture was passed in by the caller of
        /// SetSurface.
        /// </summary>
        public void Dispose() => UnloadShader(Shader);
    }
}

/// <summary>The lighting uniforms of one pass.</summary>
internal sealed class SceneLighting
{
    public Vector3 Ambient;
    /// <summary>
    /// The direction in which the light travels, by default straight down. The shader negates it,
    /// so a normal of (0, 1, 0) gets dot product 1 and the full sun. It is not normalised there, so
    /// it should have unit length.
    /// </summary>
    public Vector3 SunDirection = -Vector3.UnitY;
    public Vector3 SunColor;
    /// <summary>
    /// Fog distance is measured from this point, in the same world space as the fragment positions.
    /// </summary>
    public Vector3 ViewPosition;
    public Vector3 FogColor;

    /// <summary>Fog start, end (metres) and 1 when on, 0 when off.</summary>
    public Vector3 FogParams;
}

/// <summary>Which program draws: single meshes lit per pixel, instances, or small parts lit per vertex.</summary>
internal enum ShaderKind
{
    Single,
    /// <summary>
    /// Takes its model matrix from the instanceTransform attribute instead of the matModel uniform.
    /// </summary>
    Instanced,
    /// <summary>
    /// Lamps and sun are evaluated only at the vertices, so a highlight falling between them is
    /// lost.
    /// </summary>
    VertexLit,
}
