/*
 * Times whole frames of a world with 60 moving, animated and sounding characters, with no sound
 * output behind the audio system. The silent backend is set before any voice can start, and all
 * objects are created in one batch. After that the scene runs itself: movers start when enabled,
 * voices play on awake, and each character's Shooter changes its animation and fires its shots
 * from a frame counter.
 */
using System.Numerics;
using Peregrine.Engine.Animation;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.Navigation;

namespace Peregrine.Benchmarks;

/// <summary>
/// A busy mission's worth of characters: each walks a looping path through its agent, is measured by
/// its animator and has a looping voice plus a shot every half second. Figures are whole frames.
/// </summary>
internal sealed class MotionFrameBenchmark : IBenchmark
{
    private const int Characters = 60;
    private const float Frame = 1f / 60f;

    public string Name => "Motion: agents, waypoint movers, animators and audio";

    public void Run(Report report)
    {
        var world = new World(seed: 1);
        world.Audio.Backend = new SilentBackend();
        // At 8,000 samples a second the loop lasts 1 s and the shot 0.25 s, so a character's shot
        // ends before its next one, half a second later.
        var loop = new AudioClip("loop", 8000, 1, new float[8000]);
        var shot = new AudioClip("shot", 8000, 1, new float[2000]);
        world.Batch(() =>
        {
            var listener = world.CreateObject("camera").AddComponent<AudioListener>();
            listener.Transform.Position = new Vector3(0f, 1.7f, 0f);
            for (int i = 0; i < Characters; i++)
            {
                AddCharacter(world, i, loop, shot);
            }
        });

        report.Timings("motion frame, 60 characters", Report.Time(() => world.Step(Frame), samples: 3000, warmup: 600), "under 0.5 ms");
        report.Figure("motion frame allocation", Report.AllocatedPerRun(() => world.Step(Frame), repetitions: 3000), "bytes/frame", "0");
    }

    private static void AddCharacter(World world, int index, AudioClip loop, AudioClip shot)
    {
        var path = world.CreateObject("path " + index);
        for (int p = 0; p < 5; p++)
        {
            var point = path.CreateChild("point");
            // Five points 72 degrees apart on a circle of radius 4, turned by one radian per
            // character so the paths differ. Character 2's first point is at 2 radians, about
            // (4.3, 0, 3.6), around a centre at X = 6.
            float angle = p * MathF.Tau / 5f + index;
            point.Transform.Position = new Vector3(index * 3f + 4f * MathF.Cos(angle), 0f, 4f * MathF.Sin(angle));
        }
        var body = world.CreateObject("character " + index);
        body.AddComponent<NavAgent>();
        var mover = body.AddComponent<WaypointMover>();
        mover.SetPath(path.AddComponent<WaypointPath>());
        // Half the characters loop and half pick points at random, so both modes are in the
        // figure.
        mover.LoopMode = index % 2 == 0 ? WaypointLoopMode.Loop : WaypointLoopMode.Random;
        mover.StartOnEnable = true;
        mover.Speed = 3f;
        body.AddComponent<Animator>();
        var voice = body.AddComponent<AudioSource>();
        voice.Clip = loop;
        voice.Loop = true;
        voice.PlayOnAwake = true;
        voice.SpatialBlend = 1f;
        body.AddComponent<Shooter>().Shot = shot;
    }

    private sealed class Shooter : Behaviour
    {
        public AudioClip? Shot;
        private int frames;

        protected override void Update()
        {
            // The index switches every 90 frames, or 1.5 s: frames 1 to 89 give 3, frames 90 to
            // 179 give 4, and frame 180 gives 3 again.
            GetComponent<Animator>()!.SetInteger("SoldierAnimIndex", (++frames / 90) % 2 == 0 ? 3 : 4);
            // The counters start together, so all the characters shoot in the same frame and the
            // load comes in bursts.
            if (frames % 30 == 0)
            {
                GetComponent<AudioSource>()!.PlayOneShot(Shot);
            }
        }
    }

    /// <summary>
    /// Accepts each call and does nothing, so the frame includes the engine's own audio work but no
    /// device's.
    /// </summary>
    private sealed class SilentBackend : IAudioBackend
    {
        public void Upload(AudioClip clip)
        {
        }

        public void StartVoice(int voice, AudioClip clip, VoiceSettings settings)
        {
        }

        public void UpdateVoice(int voice, VoiceSettings settings)
        {
        }

        public void StopVoice(int voice)
        {
        }
    }
}
