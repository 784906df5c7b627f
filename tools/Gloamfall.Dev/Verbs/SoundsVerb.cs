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
            foreach (var (group, name) in SoundCheck.Sounds)
            {
                var clip = SoundClip.Of(library.Load(group, name));
                Directory.CreateDirectory(Path.Combine(folder, group));
                WriteWave(Path.Combine(folder, group, name + ".wav"), clip);

                var (peak, average) = SoundCheck.Levels(clip);
                double seconds = (double)clip.ReadyFrames / AudioMixer.SampleRate;
                Console.WriteLine(
                    $"{group + "/" + name,-26}{seconds,6:0.00} s  peak {peak,5:0.0} dB  average {average,5:0.0} dB");
            }

            return 0;
        }
        catch (SoundSourceException fault)
        {
            Console.Error.WriteLine(fault.Message);
            return 1;
        }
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
