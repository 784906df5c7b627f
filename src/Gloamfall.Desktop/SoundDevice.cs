/*
 * Hands a mixer to SDL, which calls Feed whenever the playback stream wants more samples. Feed is
 * static and called from native code, so the mixer travels as a GCHandle turned into an integer,
 * and that handle must outlive the stream. If no device opens, the object still exists and does
 * nothing.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Gloamfall.Desktop;

/// <summary>Plays what a mixer renders, on the sound device's own thread.</summary>
public sealed unsafe class SoundDevice : IDisposable
{
    private const int ChunkSamples = 2048;

    private readonly SDL_AudioStream* stream;
    private GCHandle<AudioMixer> mixer;

    public SoundDevice(AudioMixer source)
    {
        mixer = new GCHandle<AudioMixer>(source);
        nint handle = GCHandle<AudioMixer>.ToIntPtr(mixer);
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = AudioMixer.Channels,
            freq = AudioMixer.SampleRate,
        };
        // When either call fails, stream stays null and IsOpen is false. SDL opens the device
        // paused, so it needs the resume below.
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, handle);

        if (IsOpen)
            SDL_ResumeAudioStreamDevice(stream);
        else
            Log.Info($"There is no sound device, so the game is silent. {SDL_GetError()}");
    }

    public bool IsOpen => stream != null;

    public void Dispose()
    {
        // The stream goes before the handle, because Feed reads the mixer through that handle for
        // as long as the stream lives.
        if (IsOpen)
            SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        float* chunk = stackalloc float[ChunkSamples];
        // Rounds down to whole frames, so a request smaller than one frame renders nothing. The
        // loop then counts single samples: 5000 of them go out as 2048, 2048 and 904.
        int frames = bytesNeeded / (sizeof(float) * AudioMixer.Channels);
        for (int left = frames * AudioMixer.Channels; left > 0; left -= ChunkSamples)
        {
            int samples = Math.Min(left, ChunkSamples);
            GCHandle<AudioMixer>.FromIntPtr(mixer).Target.Render(new Span<float>(chunk, samples));
            SDL_PutAudioStreamData(stream, (nint)chunk, samples * sizeof(float));
        }
    }
}
