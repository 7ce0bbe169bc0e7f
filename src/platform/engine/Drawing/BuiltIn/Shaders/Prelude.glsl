// Stands before both stages of every shader. The device defines VERTEX or FRAGMENT, the keywords that are on,
// and SKINNED, INSTANCED and LIGHTMAPPED where they apply.
precision highp float;

uniform mat4 u_ObjectToWorld;
uniform mat4 u_View;
uniform mat4 u_ViewProjection;
uniform vec4 u_Viewport;        // x, y, width and height in pixels
uniform vec3 u_CameraPosition;
uniform vec4 u_CameraLens;      // half the view's width and height at distance 1, the near and the far clip
uniform float u_Time;
uniform vec3 u_Ambient;
uniform vec3 u_SunDirection;    // towards the sun
uniform vec3 u_SunColor;
uniform vec3 u_FogColor;
uniform vec4 u_FogCurve;
uniform float u_PointCount;
uniform vec4 u_PointPositions[4];   // w is 1 / range
uniform vec4 u_PointColors[4];
uniform sampler2D u_Lightmap;
uniform vec4 u_Lightmap_ST;

vec2 tiled(vec2 uv, vec4 scaleOffset)
{
    return uv * scaleOffset.xy + scaleOffset.zw;
}

// 0 in clear air, 1 where there is only fog.
float fogAt(vec3 world)
{
    float d = distance(world, u_CameraPosition);
    float squared = u_FogCurve.w * d;
    return 1.0 - clamp(1.0 - u_FogCurve.x * d + u_FogCurve.y, 0.0, 1.0) * exp(-u_FogCurve.z * d - squared * squared);
}

// Light wraps a little round a shape and the ambient is brighter from above, so that the shaded side keeps its form.
vec3 daylight(vec3 normal, vec3 toSun, vec3 sunColor)
{
    float sun = clamp(dot(normal, toSun) * 0.8 + 0.2, 0.0, 1.0);
    return u_Ambient * (0.88 + 0.12 * normal.y) + sunColor * (0.62 * sun);
}

vec3 lamplight(vec3 world, vec3 normal)
{
    vec3 sum = vec3(0.0);
    for (int i = 0; i < int(u_PointCount); i++)
    {
        vec3 toLamp = (u_PointPositions[i].xyz - world) * u_PointPositions[i].w;
        float reach = max(1.0 - dot(toLamp, toLamp), 0.0);
        sum += u_PointColors[i].rgb * reach * reach * (0.6 + 0.4 * dot(normal, toLamp) / max(length(toLamp), 0.001));
    }
    return sum;
}

#ifdef VERTEX
#define VARYING out

layout(location = 0) in vec3 a_Position;
layout(location = 1) in vec3 a_Normal;
layout(location = 2) in vec4 a_Tangent;
layout(location = 3) in vec4 a_Color;
layout(location = 4) in vec2 a_Uv;
layout(location = 5) in vec2 a_Uv2;

#if defined(SKINNED)
layout(location = 6) in vec4 a_Bones;
layout(location = 7) in vec4 a_Weights;
uniform vec4 u_Bones[192];

mat3x4 boneMatrix(float bone)
{
    int first = clamp(int(bone), 0, 63) * 3;
    return mat3x4(u_Bones[first], u_Bones[first + 1], u_Bones[first + 2]);
}

mat4 objectToWorld()
{
    mat3x4 skin = boneMatrix(a_Bones.x) * a_Weights.x + boneMatrix(a_Bones.y) * a_Weights.y;
    if (a_Weights.z + a_Weights.w > 0.0)
        skin += boneMatrix(a_Bones.z) * a_Weights.z + boneMatrix(a_Bones.w) * a_Weights.w;
    return transpose(mat4(skin));
}
#elif defined(INSTANCED)
layout(location = 8) in mat4 a_Instance;

mat4 objectToWorld()
{
    return a_Instance;
}
#else
mat4 objectToWorld()
{
    return u_ObjectToWorld;
}
#endif

vec3 worldPosition()
{
    return (objectToWorld() * vec4(a_Position, 1.0)).xyz;
}

vec3 worldNormal()
{
    return normalize(mat3(objectToWorld()) * a_Normal);
}

vec4 toClip(vec3 world)
{
    return u_ViewProjection * vec4(world, 1.0);
}
#else
#define VARYING in

out vec4 o_Color;

uniform sampler2D u_DepthTexture;

// How far in front of the camera the opaque scene is at this pixel: the far clip unless the camera makes a depth texture.
float sceneDistance()
{
    float depth = texture(u_DepthTexture, gl_FragCoord.xy / vec2(textureSize(u_DepthTexture, 0))).r;
    return u_CameraLens.z * u_CameraLens.w / (u_CameraLens.w - depth * (u_CameraLens.w - u_CameraLens.z));
}

// A threshold between 0 and 1 that differs from pixel to pixel, for fading without blending.
float dither()
{
    return fract(52.9829189 * fract(dot(gl_FragCoord.xy, vec2(0.06711056, 0.00583715))));
}
#endif
