/*
 * Runs the effect components of a car in a headless app and checks what can be heard or counted:
 * engine layers, impact sound and sparks, tyre particles and skid marks. Each test builds only the
 * objects that its effect needs, steps frames and then reads audio sources, recorded peaks,
 * particle counts or mark vertices. Nothing is shared between the tests, so each can be changed on
 * its own.
 */
using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Vehicles.Effects;

namespace Laneweaver.Game.Tests.Vehicles;

public class CarEffectsTests
{
    /// <summary>The layers are listed as they are made: high accelerating, low accelerating, low and high decelerating.</summary>
    [Theory]
    [InlineData(false, 0.5f, 1, new[] { 0.875f, 3.5f, 3.5f, 0.875f }, new[] { 0.75f, 0.75f, 0, 0 })]
    [InlineData(false, 0, 0, new[] { 0.25f, 1, 1, 0.25f }, new[] { 0f, 0, 1, 0 })]
    [InlineData(false, 2, 0, new[] { 1.5f, 6, 6, 1.5f }, new[] { 0f, 0, 0, 1 })]
    [InlineData(true, 0.5f, 0, new[] { 0.875f }, new[] { 1f })]
    public void EngineLayersFollowTheEngineWhileItIsInRange(bool simple, float rpm, float throttle, float[] pitches, float[] volumes) =>
        HeadlessApp.Run(app =>
        {
            var camera = new SceneObject("Camera").Add<Camera>();
            var car = new SceneObject("Car");
            car.Add(new SteadyEngine { RPMRel = rpm, ThrottleInput = throttle });
            var audio = car.Add(new ArcadeCarAudio { VolumeMult = 0.5f });
            if (simple)
                audio.engineSoundStyle = ArcadeCarAudio.EngineAudioOptions.Simple;

            // The car stays at the origin while the camera goes away and comes back. Beyond 500 m
            // no audio source may be left on the car, and the third pass proves that the layers
            // are made again with the right values.
            foreach (float distance in new[] { 10, 501, 10 })
            {
                camera.Transform.Position = Vector3.Forward * distance;
                app.Step();
                var layers = car.GetAll<AudioSource>();
                // The rows fit a pitch that grows evenly up to an RPM of 1 and then stops. A high
                // layer runs from 0.25 to 1.5, so 0.5 gives 0.25 + 0.5 * 1.25 = 0.875, and 2 gives
                // just 1.5.
                Assert.Equal(distance > 500 ? [] : pitches, layers.Select(layer => MathF.Round(layer.pitch, 3)));
                // Doubling undoes the VolumeMult of 0.5, so the rows can list volumes from 0 to 1.
                Assert.Equal(distance > 500 ? [] : volumes, layers.Select(layer => MathF.Round(layer.volume * 2, 3)));
            }
        });

    [Theory]
    [InlineData(2500, 0.5f)]
    [InlineData(10_000, 1)]
    public void AnImpactSoundsByItsImpulseAndSparksUntilItEnds(float impulse, float volume) => HeadlessApp.Run(app =>
    {
        var car = new SceneObject("Car");
        var template = Resources.Load<SceneObject>("Effects/Contact")!.Instantiate(car.Transform).Require<VisualEffect>();
        var detector = car.Add(new ColliderDetector { effect = template, sound = HeadlessAudio.Tone() });
        var contact = new Collision(car.Add<BoxCollider>(), car.Add<BoxCollider>(), Vector3.Forward, Vector3.Up * impulse);
        app.Record(0.1);
        // The peak at volume 1 is the measure for the impact below, which makes the check
        // independent of the tone's own level. A quarter of the larger impulse still gives half
        // the volume.
        detector.PlaySound(1);
        float fullPeak = app.Record(1.2).Peak();

        detector.OnCollisionEnter(contact);
        Assert.Equal(volume, app.Record(0.5).Peak() / fullPeak, 0.02f);
        var sparks = car.GetInChildren<VisualEffect>()!;
        Assert.Equal((Vector3.Forward, 200), (sparks.Transform.Position, sparks.GetFloat("Spawn Rate")));

        detector.OnCollisionExit(contact);
        // The spawn rate drops to 0 on exit, but the object must stay active for about two seconds
        // so that sparks already flying can finish. The checks at 1.9 and 2.1 seconds bracket that
        // moment.
        app.StepSeconds(1.9);
        Assert.Equal((true, 0), (sparks.SceneObject.ActiveSelf, sparks.GetFloat("Spawn Rate")));
        app.StepSeconds(0.2);
        Assert.False(sparks.SceneObject.ActiveSelf);
    });

    [Theory]
    [InlineData(false, 1, 0, 10)]
    [InlineData(false, 0, 20, 0)]
    [InlineData(true, 0, 20, 10)]
    [InlineData(true, 1, 1, 0)]
    public void SmokeNeedsASkidAndDustNeedsSpeed(bool isDust, float intensity, float speed, int perSecond) => HeadlessApp.Run(app =>
    {
        var smoke = new SceneObject("Smoke").Add<ParticleSystem>();
        var mode = isDust ? TireParticleEmitter.Mode.PressureAndVelocity : TireParticleEmitter.Mode.PressureAndSkid;
        var emitter = smoke.SceneObject.Add(new TireParticleEmitter { mode = mode });

        // Each call returns the value that the next call needs, so it has to be carried from frame
        // to frame, beginning with NO_PARTICLE.
        float last = TireParticleEmitter.NO_PARTICLE;
        for (int frame = 0; frame < 60; frame++)
        {
            app.Step();
            last = emitter.EmitParticle(Vector3.Zero, Vector3.Forward * speed, Vector3.Zero, pressureRatio: 1, intensity, last);
        }

        // A rate of 10 allows 9 or 10 particles, while a rate of 0 makes both limits 0 and allows
        // none.
        Assert.InRange(smoke.ParticleCount, perSecond * 0.9, perSecond);
    });

    [Fact]
    public void ALockedTyreMarksAndSquealsOnTheGroundButNotAcrossAJump() => HeadlessApp.Run(app =>
    {
        var grounds = Resources.Load<SceneObject>("Effects/GroundMaterials")!.Instantiate();
        // The roads cover z from -8 to 8 and from 14 to 30, with their tops at 0 and -0.3. The car
        // flies over the 6 m gap for at least 0.2 seconds at 30 m/s, and the lower second road
        // lets it land on top.
        foreach (float z in new[] { 0, 22 })
            new SceneObject("Road").Add(new BoxCollider { Center = new Vector3(0, z == 0 ? -1 : -1.3f, z), Size = new Vector3(9, 2, 16) });
        var car = new SceneObject("Car");
        car.Add(new RigidBody { Mass = 300, Velocity = Vector3.Forward * 30, Interpolate = true, CenterOfMass = Vector3.Zero });
        car.Add(new WheelCollider { Center = Vector3.Up * 0.33f, BrakeTorque = 1e5f });
        car.Add<ArcadeCarTireEffects>();

        app.StepUntil(() => car.Transform.Position.Z > 7);
        Assert.True(car.Require<AudioSource>().IsPlaying);
        app.StepUntil(() => car.Transform.Position.Z > 11);
        Assert.False(car.Require<AudioSource>().IsPlaying);
        app.StepUntil(() => car.Transform.Position.Z > 24);

        var marks = new QuadBatch();
        grounds.GetInChildren<SkidMarks>()!.AddQuads(marks);
        // Six vertices make one quad, and their mean Z tells where along the road that piece of
        // the mark lies.
        var middles = marks.Vertices.ToArray().Chunk(6).Select(quad => quad.Average(corner => corner.Position.Z)).ToList();
        Assert.Contains(middles, z => z < 8);
        Assert.Contains(middles, z => z > 14);
        // The limits lie half a metre inside the gap, so a quad at either edge may still stand out
        // a little.
        Assert.DoesNotContain(middles, z => z is > 8.5f and < 13.5f);
    });
}
