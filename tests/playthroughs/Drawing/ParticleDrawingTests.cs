/*
 * Plays four particle effects before one camera and checks by pixel colour that each shows in its
 * own part of a 640 x 360 picture, then that stopping them leaves no trace. Each effect method
 * starts from Create, which gives the emitter its place, material and fade, and then sets what is
 * particular to that effect. Sparks and ring both stand at x = 0, so only picture height and
 * colour tell them apart.
 */
namespace Vorl.Tests.Drawing;

public sealed class ParticleDrawingTests : EngineTest
{
    [Fact]
    public void Flame_sparks_smoke_and_a_ground_ring_are_drawn_where_they_are_and_vanish()
    {
        using var pictures = new Pictures(this, 640, 360);
        Camera camera = new SceneObject("camera").AddComponent<Camera>();
        camera.BackgroundColor = Color.FromRgb(0x101828);
        camera.Transform.Position = new Vector3(0, 3, -6);
        camera.Transform.LookAt(Vector3.Up);
        // Taken before any emitter exists, as the reference for the last assertion.
        Picture empty = pictures.Take();
        ParticleEmitter[] effects = [Flame(), Sparks(), Smoke(), Ring()];

        RunFor(1.5);
        Picture shown = pictures.Take("particles");

        // The background is 16, 24, 40 in red, green and blue, so it passes none of these four
        // tests by itself.
        Assert.True(shown.Count(pixel => pixel.R > 200 && pixel.B < 120, new PixelRect(0, 0, 200, 360)) > 100, "a flame on the left");
        Assert.True(shown.Count(pixel => pixel.B > 200, new PixelRect(220, 150, 200, 210)) > 50, "sparks in the middle");
        Assert.True(shown.Count(pixel => pixel.R > 70, new PixelRect(440, 150, 200, 210)) > 500, "smoke on the right");
        Assert.True(shown.Count(pixel => pixel.G > 150 && pixel.B < 150, new PixelRect(220, 0, 200, 150)) > 100, "a ring on the ground");

        Array.ForEach(effects, effect => effect.Stop());
        // Outlasts the smoke's 1.8 seconds, the longest lifetime set here; particles still alive
        // would show up as changed pixels.
        RunFor(2);
        Assert.Equal(0, pictures.Take().CountChanges(empty));
    }

    private static ParticleEmitter Flame()
    {
        ParticleEmitter flame = Create(-3.2f, BuiltIn.AdditiveShader, Color.White);
        (flame.Rate, flame.Shape, flame.Lifetime, flame.Speed) = (60, ParticleShape.Cone(8, 0.3f), (0.6f, 1), (1.2f, 2));
        // At half its life a particle is between the last two keys: 1.1 - 0.9 * 0.3 / 0.8 = 0.76.
        flame.SizeOverLife = Curve.Linear((0, 0.8f), (0.2f, 1.1f), (1, 0.2f));
        // Replaces the fade from Create, so this gradient has to bring alpha down to 0 itself.
        flame.ColorOverLife = new Gradient([new(new Color(1, 0.6f, 0.15f, 0.6f), 0), new(new Color(1, 0.15f, 0, 0), 1)]);
        return flame;
    }

    private static ParticleEmitter Sparks()
    {
        ParticleEmitter sparks = Create(0, BuiltIn.AdditiveShader, new Color(0.6f, 0.8f, 1));
        (sparks.Rate, sparks.Shape, sparks.Speed, sparks.GravityScale) = (90, ParticleShape.Cone(22), (5, 7), 1);
        (sparks.Facing, sparks.Size, sparks.Stretch) = (ParticleFacing.Stretched, 0.12f, 0.1f);
        return sparks;
    }

    private static ParticleEmitter Smoke()
    {
        ParticleEmitter smoke = Create(3.2f, BuiltIn.TransparentShader, new Color(0.7f, 0.7f, 0.7f, 0.5f));
        (smoke.Rate, smoke.Shape, smoke.Lifetime, smoke.Speed) = (16, ParticleShape.Cone(15, 0.2f), 1.8f, 1.5f);
        smoke.SizeOverLife = Curve.Linear((0, 0.6f), (1, 2.2f));
        return smoke;
    }

    private static ParticleEmitter Ring()
    {
        // Speed 0 below keeps the particles from flying off the circle they start on.
        ParticleEmitter ring = Create(0, BuiltIn.AdditiveShader, new Color(0.3f, 1, 0.2f));
        (ring.Rate, ring.Shape, ring.Speed, ring.Swirl) = (120, ParticleShape.Ring(1.3f), 0, 90);
        (ring.Facing, ring.Size) = (ParticleFacing.Flat, 0.4f);
        return ring;
    }

    private static ParticleEmitter Create(float x, string shader, Color color)
    {
        ParticleEmitter emitter = new SceneObject("effect").AddComponent<ParticleEmitter>();
        emitter.Transform.Position = new Vector3(x, 0, 0);
        emitter.Material = new Material(Shader.Find(shader)) { MainTexture = SoftDot() };
        (emitter.Color, emitter.ColorOverLife) = (color, Gradient.Fade(0.1f, 0.5f));
        return emitter;
    }

    private static Texture SoftDot()
    {
        const int Side = 32;
        var dot = new Texture(Side, Side) { Wrap = TextureWrap.Clamp };
        for (int i = 0; i < Side * Side; i++)
        {
            // Distance of the pixel's centre from the middle, with 1 at the edge: column 0 gives
            // 0.5 / 32 * 2 - 1 = -0.97, so a corner reaches 1.37 and becomes fully transparent.
            float reach = (new Vector2(i % Side + 0.5f, i / Side + 0.5f) / Side * 2 - Vector2.One).Length();
            dot.SetPixel(i % Side, i / Side, Color.White.WithAlpha(Maths.SmoothStep(1, 0, reach)));
        }
        return dot;
    }
}
