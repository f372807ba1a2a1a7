using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quorrin.Tallybrook.Backend.Raylib;

/// <summary>
/// Our lit shader: ambient light, one directional sun, up to eight point lamps, emission and linear fog, all in the
/// game's world space. One program draws single meshes, a twin draws instances (the model matrix per instance).
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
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
        }
        """;

    private const string Fragment = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 ambientColor;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform int lampCount;
        uniform vec3 lampPosition[8];
        uniform vec3 lampColor[8];
        uniform float lampRange[8];
        uniform vec3 emissionColor;
        uniform float unlit;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec3 fogParams;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            vec3 light = ambientColor + sunColor * max(dot(n, -sunDirection), 0.0);
            for (int i = 0; i < lampCount; i++)
            {
                vec3 toLamp = lampPosition[i] - fragPosition;
                float d = length(toLamp);
                float fall = clamp(1.0 - d / lampRange[i], 0.0, 1.0);
                light += lampColor[i] * fall * fall * max(dot(n, toLamp / max(d, 0.0001)), 0.0);
            }
            vec3 rgb = mix(base.rgb * light, base.rgb, unlit) + emissionColor;
            float dist = length(viewPosition - fragPosition);
            float fog = fogParams.z * clamp((dist - fogParams.x) / max(fogParams.y - fogParams.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(rgb, fogColor, fog), base.a);
        }
        """;

    private readonly Program single;
    private readonly Program instanced;

    public LitShader()
    {
        single = new Program(false);
        instanced = new Program(true);
    }

    public Material SingleMaterial => single.Material;
    public Material InstancedMaterial => instanced.Material;
    public bool IsValid => IsShaderValid(single.Material.Shader) && IsShaderValid(instanced.Material.Shader);

    /// <summary>The lighting of one pass, for both programs (uniforms belong to a program and are set per pass).</summary>
    public void SetScene(SceneLighting lighting)
    {
        single.SetScene(lighting);
        instanced.SetScene(lighting);
    }

    /// <summary>The per-material uniforms; raylib sets the colour and texture from the material's albedo map.</summary>
    public void SetSurface(bool instancedDraw, Engine.Rendering.Material material, Texture2D texture)
    {
        var p = instancedDraw ? instanced : single;
        p.SetSurface(material, texture);
    }

    public void Dispose()
    {
        single.Dispose();
        instanced.Dispose();
    }

    private sealed class Program : IDisposable
    {
        private readonly int ambient, sunDirection, sunColor, lampCount, lampPosition, lampColor, lampRange, emission, unlit, view, fogColor, fogParams;
        private Vector3 lastEmission = new(-1);
        private float lastUnlit = -1;

        public Program(bool isInstanced)
        {
            var header = "#version 330\n" + (isInstanced ? "#define INSTANCED\n" : "");
            var shader = LoadShaderFromMemory(header + Vertex, "#version 330\n" + Fragment);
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
            Material = material;
        }

        public Material Material { get; }
        private Shader Shader => Material.Shader;

        public void SetScene(SceneLighting l)
        {
            SetShaderValue(Shader, ambient, l.Ambient, ShaderUniformDataType.Vec3);
            SetShaderValue(Shader, sunDirection, l.SunDirection, ShaderUniformDataType.Vec3);
            SetShaderValue(Shader, sunColor, l.SunColor, ShaderUniformDataType.Vec3);
            SetShaderValue(Shader, lampCount, l.LampCount, ShaderUniformDataType.Int);
            fixed (Vector3* p = l.LampPositions) SetShaderValueV(Shader, lampPosition, p, ShaderUniformDataType.Vec3, Engine.Rendering.RenderSystem.MaxLamps);
            fixed (Vector3* c = l.LampColors) SetShaderValueV(Shader, lampColor, c, ShaderUniformDataType.Vec3, Engine.Rendering.RenderSystem.MaxLamps);
            fixed (float* r = l.LampRanges) SetShaderValueV(Shader, lampRange, r, ShaderUniformDataType.Float, Engine.Rendering.RenderSystem.MaxLamps);
            SetShaderValue(Shader, view, l.ViewPosition, ShaderUniformDataType.Vec3);
            SetShaderValue(Shader, fogColor, l.FogColor, ShaderUniformDataType.Vec3);
            SetShaderValue(Shader, fogParams, l.FogParams, ShaderUniformDataType.Vec3);
            lastEmission = new Vector3(-1);
            lastUnlit = -1;
        }

        public void SetSurface(Engine.Rendering.Material m, Texture2D texture)
        {
            Material.Maps[(int)MaterialMapIndex.Albedo].Color = m.Color.ToRaylib();
            Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
            var e = m.EffectiveEmission.Rgb();
            if (e != lastEmission)
            {
                SetShaderValue(Shader, emission, e, ShaderUniformDataType.Vec3);
                lastEmission = e;
            }
            var u = m.Unlit ? 1f : 0f;
            if (u != lastUnlit)
            {
                SetShaderValue(Shader, unlit, u, ShaderUniformDataType.Float);
                lastUnlit = u;
            }
        }

        public void Dispose() => UnloadShader(Shader);
    }
}

/// <summary>The lighting uniforms of one pass.</summary>
internal sealed class SceneLighting
{
    public Vector3 Ambient;
    public Vector3 SunDirection = -Vector3.UnitY;
    public Vector3 SunColor;
    public int LampCount;
    public readonly Vector3[] LampPositions = new Vector3[Engine.Rendering.RenderSystem.MaxLamps];
    public readonly Vector3[] LampColors = new Vector3[Engine.Rendering.RenderSystem.MaxLamps];
    public readonly float[] LampRanges = new float[Engine.Rendering.RenderSystem.MaxLamps];
    public Vector3 ViewPosition;
    public Vector3 FogColor;

    /// <summary>Fog start, end (metres) and 1 when on, 0 when off.</summary>
    public Vector3 FogParams;
}
