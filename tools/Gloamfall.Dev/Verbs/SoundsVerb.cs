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
        var command = new Command("sounds", "Writes every effect and piece of music as a WAV file.") { folder };
        command.SetAction(result => Run(SoundCheck.Library(ContentFolder.Locate()), result.GetRequiredValue(folder)));
        return command;
    }

    private static int Run(SoundLibrary library, string folder)
    {
        try
        {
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
            Console.WriteLine($"the music plays at up to {music:0.0} LUFS");
            return 0;
        }
        catch (AggregateException fault) when (fault.InnerException is SoundSourceException source)
        {
            Console.Error.WriteLine(source.Message);
            return 1;
        }
    }

    private static string Line(SoundLevel level, IReadOnlyList<SoundLevel> levels, double music)
    {
        string loudness = level.IsMusic
            ? $"loudness {level.Loudness,5:0.0} LUFS  as played {SoundLevels.Played(level),5:0.0} LUFS"
            : $"loudest 100 ms {level.Loudness,5:0.0} LUFS  peak over the music {SoundLevels.MixPeak(level, levels),4:0.0} dB";
        string over = SoundLevels.IsInterface(level) ? $"  over the music {level.Loudness - music:+0.0;-0.0} LU" : "";
        return $"{level.Group + "/" + level.Name,-26}{level.Seconds,6:0.00} s  peak {level.Peak,5:0.0} dB  {loudness}{over}";
    }

    private static void WriteWave(string file, SoundClip clip)
    {
        const int formatBytes = 16;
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
        writer.Write(AudioMixer.SampleRate * frameBytes);
        writer.Write(frameBytes);
        writer.Write((short)(8 * sizeof(short)));
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
    }
}
