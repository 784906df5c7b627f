/*
 * Writes the game's sounds as WAV files with a table of their levels, or, given --recording,
 * measures a recorded file instead. Run loads, writes and measures the sounds in parallel, then
 * prints a line for each, since the music level they are compared with is worked out from all of
 * them. Measure takes its samples straight from the file and writes no files.
 */
using System.CommandLine;
using System.Runtime.InteropServices;
using Gloamfall.Dev.Checks;

namespace Gloamfall.Dev.Verbs;

/// <summary>Writes every effect and piece as a WAV file, and prints its length and levels.</summary>
public static class SoundsVerb
{
    public static Command Create()
    {
        var folder = new Argument<string>("dir") { Description = "Where effects/ and music/ are written." };
        var recording = new Option<string>("--recording")
        {
            Description = "Measures instead what the game played into this file, as SDL's disk driver writes it: "
                + "32-bit float stereo at 44.1 kHz. Give a dir of - then.",
        };
        var command = new Command("sounds", "Writes every effect and piece of music as a WAV file.")
        {
            folder, recording,
        };
        command.SetAction(result => result.GetValue(recording) is { } file
            ? Measure(file)
            : Run(SoundCheck.Library(ContentFolder.Locate()), result.GetRequiredValue(folder)));
        return command;
    }

    /// <summary>The loudness, the loudest 100 ms and the peak of a recording, whole and second by second.</summary>
    private static int Measure(string file)
    {
        const int rate = AudioMixer.SampleRate;
        // The file is read as bare floats with no header, left and right in turn, so a second
        // takes 2 * rate values.
        var samples = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(file)).ToArray();
        int clipped = samples.Count(sample => Math.Abs(sample) >= 1);
        Console.WriteLine($"{file}: {samples.Length / 2.0 / rate:0.0} s, "
            + $"loudness {Loudness.Integrated(samples, rate):0.0} LUFS, "
            + $"loudest 100 ms {Loudness.Loudest(samples, rate, 0.1):0.0} LUFS, "
            + $"peak {Loudness.Peak(samples):0.0} dB, {clipped} samples at full scale");
        for (int second = 0; 2 * second * rate < samples.Length; second++)
        {
            // The last second may be short: 2.5 s at 44,100 Hz is 220,500 values, which leaves
            // 44,100 for the third span instead of 88,200.
            var span = samples.AsSpan(2 * second * rate, Math.Min(2 * rate, samples.Length - 2 * second * rate));
            Console.WriteLine($"{second,5} s  loudest 100 ms {Loudness.Loudest(span, rate, 0.1),6:0.0} LUFS  "
                + $"peak {Loudness.Peak(span),6:0.0} dB");
        }

        return 0;
    }

    private static int Run(SoundLibrary library, string folder)
    {
        try
        {
            // AsOrdered keeps the table in the order of the sounds however the threads finish, and
            // ToList waits for all of them.
            var levels = SoundCheck.Sounds.AsParallel().AsOrdered().Select(sound =>
            {
                var clip = SoundClip.Of(library.Load(sound.Group, sound.Name));
                Directory.CreateDirectory(Path.Combine(folder, sound.Group));
                WriteWave(Path.Combine(folder, sound.Group, sound.Name + ".wav"), clip);
                return SoundLevel.Of(sound.Group, sound.Name, clip);
            }).ToList();

            double music = SoundLevels.PlayedMusic(levels);
            foreach (var level in levels)
                Console.WriteLine(Line(level, levels, music));
            foreach (var group in SoundLevels.Together.Select(group => SoundLevel.Together(library, group)))
                Console.WriteLine(Line(group, levels, music));
            Console.WriteLine($"the music plays at up to {music:0.0} LUFS");
            return 0;
        }
        catch (AggregateException fault) when (fault.InnerException is SoundSourceException source)
        {
            // The parallel query wraps what its threads throw in an AggregateException. A bad
            // sound source ends as a message and exit code 1; other errors pass through.
            Console.Error.WriteLine(source.Message);
            return 1;
        }
    }

    private static string Line(SoundLevel level, IReadOnlyList<SoundLevel> levels, double music)
    {
        string loudness = level.IsMusic
            ? $"loudness {level.Loudness,5:0.0} LUFS  as played {SoundLevels.Played(level),5:0.0} LUFS"
            : $"loudest 100 ms {level.Loudness,5:0.0} LUFS  "
                + $"peak over the music {SoundLevels.MixPeak(level, levels),4:0.0} dB";
        // The sign is always shown unless the difference rounds to zero: -20 against music at -23
        // gives +3.0.
        string over = SoundLevels.IsInterface(level) ? $"  over the music {level.Loudness - music:+0.0;-0.0} LU" : "";
        string name = $"{level.Group}/{level.Name}";
        return $"{name,-26}{level.Seconds,6:0.00} s  peak {level.Peak,5:0.0} dB  {loudness}{over}";
    }

    /// <summary>
    /// The type of each value picks the overload of Write and so its width in the header: an int
    /// takes 4 bytes, a short 2. Changing a type or dropping a cast would shift all that follows.
    /// </summary>
    private static void WriteWave(string file, SoundClip clip)
    {
        const int formatBytes = 16;
        // What follows the size field besides the samples: 4 bytes for WAVE, 8 + 16 for the format
        // chunk and 8 for the head of the data chunk.
        const int headerBytes = 36;
        const short uncompressed = 1;
        const short frameBytes = AudioMixer.Channels * sizeof(short);

        var data = MemoryMarshal.AsBytes(clip.Samples);
        using var writer = new BinaryWriter(File.Create(file));
        writer.Write("RIFF"u8);
        writer.Write(headerBytes + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(formatBytes);
        writer.Write(uncompressed);
        writer.Write((short)AudioMixer.Channels);
        writer.Write(AudioMixer.SampleRate);
        // Bytes per second; with two channels a frame is 4 bytes, so 44,100 Hz gives 176,400.
        writer.Write(AudioMixer.SampleRate * frameBytes);
        writer.Write(frameBytes);
        writer.Write((short)(8 * sizeof(short)));
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
    }
}
