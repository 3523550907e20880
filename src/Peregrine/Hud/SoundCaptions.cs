using System.Numerics;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Settings;

namespace Peregrine.Hud;

/// <summary>
/// While the player wants them, the sounds that matter are written on the screen as they sound:
/// gunfire at the player, alarms, helicopters, with an arrow and a word for the way they came
/// from. A caption stays a few seconds after its sound last started, or as long as a looping one
/// (a rotor) plays, turning with the player; the same caption again refreshes its line.
/// </summary>
public sealed class SoundCaptions : Behaviour, ISettingsListener
{
    private static readonly string[] Ways = ["ahead", "ahead, right", "right", "behind, right", "behind", "behind, left", "left", "ahead, left"];
    private static readonly string[] Arrows = ["↑", "↗", "→", "↘", "↓", "↙", "←", "↖"];

    /// <summary>The caption lines, top first; the objects they sit on show only while they have a caption.</summary>
    public Text[] Lines = [];

    /// <summary>How long a caption stays after its sound last started, in real seconds.</summary>
    public float Seconds = 2.5f;

    [RuntimeState] private Caption[] captions = [];
    [RuntimeState] private Action<AudioSource, AudioClip>? heard;
    [RuntimeState] private bool isShown;
    [RuntimeState] private double clock;

    public void OnSettingsChanged()
    {
        isShown = GameSettings.SoundCaptions.Read(World);
        if (!isShown)
        {
            Array.Clear(captions);
        }
    }

    protected override void Awake() => captions = new Caption[Lines.Length];

    protected override void OnEnable()
    {
        heard ??= Heard;
        World.Audio.VoiceStarted += heard;
        OnSettingsChanged();
    }

    protected override void OnDisable()
    {
        World.Audio.VoiceStarted -= heard;
        Array.Clear(captions);
        Show();
    }

    protected override void LateUpdate()
    {
        clock += World.Time.UnscaledDeltaTime;
        for (int i = 0; i < captions.Length; i++)
        {
            ref var caption = ref captions[i];
            if (caption.Text is null)
            {
                continue;
            }
            bool isOver = caption.Follows ? caption.Source is not { IsPlaying: true } : clock > caption.Until;
            if (isOver)
            {
                caption = default;
            }
        }
        Show();
    }

    private void Heard(AudioSource source, AudioClip clip)
    {
        if (!isShown || CaptionTable.CaptionOf(clip.Name) is not { } text)
        {
            return;
        }
        int slot = -1;
        for (int i = 0; i < captions.Length; i++)
        {
            if (captions[i].Text == text)
            {
                slot = i;
                break;
            }
            if (slot < 0 && captions[i].Text is null)
            {
                slot = i;
            }
        }
        if (slot < 0)
        {
            slot = Oldest();
        }
        if (slot < 0)
        {
            return;
        }
        captions[slot] = new Caption(text, source, source.Loop && clip == source.Clip, clock + Seconds, captions[slot].Shown);
    }

    private int Oldest()
    {
        int oldest = -1;
        for (int i = 0; i < captions.Length; i++)
        {
            if (!captions[i].Follows && (oldest < 0 || captions[i].Until < captions[oldest].Until))
            {
                oldest = i;
            }
        }
        return oldest;
    }

    /// <summary>Each line shows its caption with the way it came from now; the text is made only when it changes.</summary>
    private void Show()
    {
        var listener = World.Audio.Listener;
        for (int i = 0; i < Lines.Length && i < captions.Length; i++)
        {
            ref var caption = ref captions[i];
            var line = Lines[i];
            line.GameObject.SetActive(caption.Text is not null);
            if (caption.Text is null)
            {
                continue;
            }
            int way = listener is not null && caption.Source is { SpatialBlend: > 0f, IsAttached: true } source
                ? WayOf(source.Transform.Position - listener.Transform.Position, listener.Transform)
                : -1;
            if (caption.Shown != (caption.Text, way))
            {
                caption.Shown = (caption.Text, way);
                line.Value = way < 0 ? caption.Text : $"{Arrows[way]}  {caption.Text}, {Ways[way]}";
            }
        }
    }

    /// <summary>One of eight ways round the listener, 0 straight ahead, counting to the right.</summary>
    private static int WayOf(Vector3 offset, Transform listener)
    {
        float right = Vector3.Dot(offset, listener.Right);
        float ahead = Vector3.Dot(offset, listener.Forward);
        float degrees = MathF.Atan2(right, ahead) * 180f / MathF.PI;
        return ((int)MathF.Round(degrees / 45f) % 8 + 8) % 8;
    }

    private record struct Caption(string? Text, AudioSource? Source, bool Follows, double Until, (string?, int) Shown);
}
