using Microsoft.Extensions.Logging;

namespace Gloamfall.Engine;

/// <summary>
/// Mixes effects and music for the sound device. The game's thread starts and stops sounds, the device's thread
/// pulls <see cref="Render"/>, and neither waits for synthesis, which runs in the background. An effect is made
/// when it is first played, and kept while in use; music is made as it plays.
/// </summary>
public sealed class AudioMixer : IDisposable
{
    public const int SampleRate = Synthesiser.SampleRate;
    public const int Channels = 2;

    private const int MaxEffects = 24;
    private const int RehearsalBlocks = 100;
    private const float CutSeconds = 0.02f;
    private const float HandOverSeconds = 0.4f;
    private const float Ceiling = 0.95f;
    private const float LimiterRecovery = 1 / (0.15f * SampleRate);

    /// <summary>An effect started again within this many frames would only sound louder, so it is not.</summary>
    private const int RepeatFrames = SampleRate / 50;

    private readonly Lock gate = new();
    private readonly SoundLibrary library;
    private readonly ILogger? log;
    private readonly Dictionary<string, (SoundClip Clip, int Round)> effectClips = [];
    private readonly List<EffectPlayback> effects = [];
    private readonly List<MusicPlayback> music = [];
    private readonly VolumeRamp musicVolume = new();
    private readonly CancellationTokenSource lifetime = new();
    private CancellationTokenSource? musicSynthesis;
    private float limiterGain = 1;
    private int round;

    /// <param name="folder">The folder of sound sources.</param>
    /// <param name="log">Hears of a missing or malformed source, which then stays silent.</param>
    public AudioMixer(string folder, ILogger? log = null)
    {
        library = new SoundLibrary(folder);
        this.log = log;
        InBackground("of the rehearsal", Rehearse);
    }

    /// <summary>The name of the playing piece, or null.</summary>
    public string? CurrentMusic { get; private set; }

    public void PlayEffect(string name)
    {
        var clip = EffectClip(name);
        lock (gate)
        {
            if (effects.Exists(effect => effect.Clip == clip && !effect.IsStopping && effect.Position < RepeatFrames))
                return;
            if (effects.Count(effect => !effect.IsStopping) >= MaxEffects)
                effects.First(effect => !effect.IsStopping).Stop(CutSeconds);
            effects.Add(new EffectPlayback(clip));
        }

        if (!clip.IsComplete)
            InBackground(name, () => clip.Fill(() => library.Load(SoundLibrary.Effects, name), lifetime.Token));
    }

    /// <summary>Loops a piece from its start, at the music's present volume, while the one before fades out.</summary>
    public void PlayMusic(string name)
    {
        var piece = new MusicPlayback();
        var synthesis = new CancellationTokenSource();
        lock (gate)
        {
            EndMusic(HandOverSeconds);
            music.Add(piece);
            (CurrentMusic, musicSynthesis) = (name, synthesis);
        }

        InBackground(name, () => piece.Fill(() => library.Load(SoundLibrary.Music, name), synthesis.Token));
    }

    /// <summary>Moves the music's volume, which starts at 1 and lasts from one piece to the next.</summary>
    public void FadeMusic(float volume, float seconds)
    {
        lock (gate)
            musicVolume.MoveTo(Math.Clamp(volume, 0, 1), seconds);
    }

    public void StopMusic()
    {
        lock (gate)
            EndMusic(CutSeconds);
    }

    public void StopAll()
    {
        lock (gate)
        {
            EndMusic(CutSeconds);
            effects.ForEach(effect => effect.Stop(CutSeconds));
        }
    }

    /// <summary>
    /// Lets go of the effects that have not been played since the call before last. Called between scenes, that keeps
    /// what the town and a battle usually need.
    /// </summary>
    public void ForgetRareEffects()
    {
        lock (gate)
        {
            foreach (var (name, kept) in effectClips)
            {
                if (kept.Round < round - 1)
                    effectClips.Remove(name);
            }

            round++;
        }
    }

    /// <summary>
    /// The frames that every sound now playing has synthesised ahead of what it has played. A device asks for frames
    /// at its own pace; whoever renders faster must wait for this, or hear gaps.
    /// </summary>
    internal long FramesAhead
    {
        get
        {
            lock (gate)
                return music.Concat<Playback>(effects).Select(playback => playback.FramesAhead).DefaultIfEmpty(long.MaxValue)
                    .Min();
        }
    }

    /// <summary>Overwrites the buffer with the next frames, left and right by turns.</summary>
    public void Render(Span<float> interleavedStereo)
    {
        interleavedStereo.Clear();
        lock (gate)
        {
            Add(music, interleavedStereo);
            ApplyMusicVolume(interleavedStereo);
            Add(effects, interleavedStereo);
            Limit(interleavedStereo);
        }
    }

    /// <summary>Silences everything and ends the synthesis that is under way.</summary>
    public void Dispose()
    {
        StopAll();
        lifetime.Cancel();
    }

    private static void Add<T>(List<T> playbacks, Span<float> mix) where T : Playback
    {
        foreach (var playback in playbacks)
            playback.Add(mix);
        playbacks.RemoveAll(playback => playback.IsDone);
    }

    /// <summary>Plays the start of a piece to nobody, so that no real sound waits for the compiler.</summary>
    private void Rehearse()
    {
        if (library.Names(SoundLibrary.Music).FirstOrDefault() is not { } piece)
            return;

        var synthesiser = new Synthesiser(library.Load(SoundLibrary.Music, piece));
        var block = new short[Channels * Synthesiser.BlockFrames];
        for (int i = 0; i < RehearsalBlocks; i++)
            synthesiser.Render(block);
    }

    private SoundClip EffectClip(string name)
    {
        lock (gate)
        {
            var clip = effectClips.GetValueOrDefault(name).Clip ?? new SoundClip();
            effectClips[name] = (clip, round);
            return clip;
        }
    }

    /// <summary>Uses a thread of its own, because a busy pool would start a sound late.</summary>
    private void InBackground(string name, Action synthesise) => Task.Factory.StartNew(
        () =>
        {
            try
            {
                synthesise();
            }
            catch (Exception fault) when (fault is SoundSourceException or IOException)
            {
                log?.LogWarning("The sound {Name} stays silent: {Problem}", name, fault.Message);
            }
        },
        TaskCreationOptions.LongRunning);

    private void EndMusic(float seconds)
    {
        musicSynthesis?.Cancel();
        music.ForEach(piece => piece.Stop(seconds));
        (CurrentMusic, musicSynthesis) = (null, null);
    }

    private void ApplyMusicVolume(Span<float> mix)
    {
        for (int i = 0; i + 1 < mix.Length; i += Channels)
        {
            float volume = musicVolume.Next();
            mix[i] *= volume;
            mix[i + 1] *= volume;
        }
    }

    /// <summary>Ducks at once for a frame that would pass the ceiling, and comes back slowly.</summary>
    private void Limit(Span<float> mix)
    {
        for (int i = 0; i + 1 < mix.Length; i += Channels)
        {
            float peak = Math.Max(Math.Abs(mix[i]), Math.Abs(mix[i + 1]));
            limiterGain = Math.Min(float.Lerp(limiterGain, 1, LimiterRecovery), Ceiling / Math.Max(peak, Ceiling));
            mix[i] *= limiterGain;
            mix[i + 1] *= limiterGain;
        }
    }
}
