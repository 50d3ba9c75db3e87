/*
 * Holds the GLSL of the surface shader and the flags that choose its variants. ShaderProgram turns
 * each set flag into a #define of the same name, so renaming a flag here means renaming its #ifdef
 * too. The vertex stage works out light, haze and the place in the shadow map; the fragment stage
 * adds texture and shadow and puts the parts together.
 */
namespace Pelloran.Media;

/// <summary>What a variant of the surface shader does. Software OpenGL pays for every branch, so each combination is compiled apart.</summary>
[Flags]
enum ShaderFeatures
{
    None = 0,
    Skinned = 1,
    Textured = 2,
    Lit = 4,
    /// <summary>
    /// Has a visible effect only together with Lit, since the sunlight that a shadow takes away is
    /// zero otherwise.
    /// </summary>
    Shadowed = 8,
    Translucent = 16,
    DepthOnly = 32,
    /// <summary>
    /// Takes effect only together with Textured, whose texel it tests; it works under DepthOnly
    /// too, so holes let the sun through.
    /// </summary>
    CutOut = 64,
}

/// <summary>Written once for both desktop OpenGL and OpenGL ES; the renderer puts the version and the features in front.</summary>
static class Shaders
{
    /// <summary>
    /// The first two values of boneBlend are bone indices and the third is the second bone's share
    /// in 255ths: 51 blends 0.8 of the first with 0.2 of the second. The haze is the larger of a
    /// linear ramp and the exponential fog; with haze at (150, 1200), a w of 675 loses half the
    /// surface's colour to the horizon. Sunlight and haze leave separately, so that shadow dims
    /// only the former and the texture does not colour the latter.
    /// </summary>
    public static readonly string SurfaceVertex = $$"""
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec2 uv;
        layout(location = 3) in vec4 colour;
        layout(location = 4) in vec3 boneBlend;

        uniform mat4 world, viewProjection, shadowProjection;
        uniform vec3 towardsSun, sunlight, skylight, groundlight, horizon;
        uniform vec4 tint;
        uniform vec2 uvOffset, haze;
        uniform float fogDensity;
        #ifdef Skinned
        uniform mat4 bones[{{Node.MostBones}}];
        #endif

        out vec4 shaded;
        out vec3 sunlit, hazy, shadowPlace;
        out vec2 texturePlace;

        void main()
        {
            mat4 model = world;
        #ifdef Skinned
            float share = boneBlend.z / 255.0;
            model = world * (bones[int(boneBlend.x)] * (1.0 - share) + bones[int(boneBlend.y)] * share);
        #endif
            vec4 place = model * vec4(position, 1.0);
            vec3 facing = normalize(mat3(model) * normal);
            gl_Position = viewProjection * place;

            float lost = max(clamp((gl_Position.w - haze.x) / (haze.y - haze.x), 0.0, 1.0), 1.0 - exp(-fogDensity * gl_Position.w));
            shaded = colour * tint * vec4(vec3(1.0 - lost), 1.0);
            hazy = horizon * lost;
            sunlit = vec3(0.0);
        #ifdef Lit
            sunlit = shaded.rgb * sunlight * max(dot(facing, towardsSun), 0.0);
            shaded.rgb *= mix(groundlight, skylight, facing.y * 0.5 + 0.5);
        #endif
            // Stepping off the surface keeps it from shadowing itself.
            shadowPlace = (shadowProjection * (place + vec4(facing * 0.08, 0.0))).xyz * 0.5 + 0.5;
            texturePlace = uv + uvOffset;
        }
        """;

    /// <summary>
    /// Near the border of the shadow map the shadow fades out instead of ending in a hard line:
    /// 0.45 from the centre it has full strength, at 0.475 at least half the sun comes through, and
    /// from 0.5 on all of it does.
    /// </summary>
    public const string SurfaceFragment = """
        in vec4 shaded;
        in vec3 sunlit, hazy, shadowPlace;
        in vec2 texturePlace;

        uniform sampler2D picture;
        uniform highp sampler2DShadow shadowMap;

        out vec4 pixel;

        void main()
        {
            vec4 texel = vec4(1.0);
        #ifdef Textured
            texel = texture(picture, texturePlace);
        #ifdef CutOut
            if (texel.a < 0.4)
                discard;
        #endif
        #endif
        #ifndef DepthOnly
            float sun = 1.0;
        #ifdef Shadowed
            vec2 fromCentre = abs(shadowPlace.xy - 0.5);
            sun = max(texture(shadowMap, shadowPlace), smoothstep(0.45, 0.5, max(fromCentre.x, fromCentre.y)));
        #endif
            pixel = vec4((shaded.rgb + sunlit * sun) * texel.rgb + hazy, 1.0);
        #ifdef Translucent
            pixel.a = shaded.a * texel.a;
        #endif
        #endif
        }
        """;
}
