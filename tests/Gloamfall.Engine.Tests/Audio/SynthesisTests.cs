/*
 * Checks the path from sound source text to samples: SoundParser reads a score or throws a fault,
 * and SoundClip or Synthesiser renders it. The tests compare fault messages, note times and
 * pitches, the tuning of rendered waves, and the sound after a loop. All sources go through Parse,
 * whose file name "x.txt" is the one the expected messages begin with.
 */
namespace Gloamfall.Engine.Tests.Audio;

public class SynthesisTests
{
    [Theory]
    [InlineData("# fine\nplay kazoo 0 1", "x.txt:2: there is no voice 'kazoo'")]
    [InlineData("play sine 0 1 pitch=H4", "x.txt:1: 'H4' is no note")]
    [InlineData("play sine 0 1 pan=NaN", "x.txt:1: 'NaN' is no number from -1 to 1")]
    [InlineData("section a\nchords C | G\nsine: C4 | 4", "x.txt:3: 4 is no tone of a chord")]
    [InlineData("section a\nchords C | F | G\nsine: 1 | 3", "x.txt:3: 2 bars do not fill a section of 3")]
    [InlineData("tempo 60 4\nform a", "x.txt:2: there is no section 'a'")]
    [InlineData("room 1", "x.txt:1: nothing is played")]
    public void AFaultIsToldByFileAndLine(string source, string message) =>
        Assert.Equal(message, Assert.Throws<SoundSourceException>(() => Parse(source)).Message);

    [Fact]
    public void StepsShareTheirBarAndFollowTheChords()
    {
        var score = Parse("""
            tempo 60 4
            voice lead sine from=A3
            section a
            chords Am | C E7
            lead: 1 . 10 - | - 5 7 F#5
            form a a
            """);

        // At tempo 60 a beat is one second: two bars of four beats, played twice, make 16.
        Assert.Equal(16, score.Loop);
        // Over Am from A3, 1 is A3 (220 Hz) and 10 is the third an octave up, C5 (523). The dashes
        // hold that note across the bar line, from 2 to 5. The second bar is shared by C and E7,
        // so 5 is G4 (392) and 7 is D5 (587). The last entry is the section's second round.
        Assert.Equal(
            [(0, 1, 220), (2, 3, 523), (5, 1, 392), (6, 1, 587), (7, 1, 740), (8, 1, 220)],
            score.Notes.Take(6).Select(note => (note.Start, note.Length, Math.Round(note.Voice.Pitch.At(0)))));
    }

    [Theory]
    [InlineData("sine")]
    [InlineData("square")]
    [InlineData("pluck")]
    public void ANoteIsInTuneAndStartsAndEndsInSilence(string wave)
    {
        var samples = SoundClip.Of(Parse($"play {wave} 0 1.2 pitch=A5 low=900 gain=-6")).Samples.ToArray();
        // Samples alternate between two channels; this keeps one channel, skips the note's start
        // and takes exactly one second, so the rising zero crossings counted below equal the pitch
        // in hertz, 880 for A5.
        short[] second = [.. samples.Where((_, i) => i % 2 == 0).Skip(4410).Take(Synthesiser.SampleRate)];

        Assert.InRange(second.Zip(second.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0), 879, 881);
        Assert.InRange(samples[0], -30, 30);
        Assert.Equal(0, samples[^1]);
    }

    [Fact]
    public void GoingBackByTheLoopSoundsLikePlayingOn()
    {
        var synthesiser = new Synthesiser(Parse("""
            room 1
            tempo 97 4
            voice pad saw detune=9 breath=0.2 release=0.6 send=1 gain=-14
            section a
            chords Dm | A
            pad: *
            form a
            """));
        var frames = new Vector2[synthesiser.Frames + 100 * Synthesiser.BlockFrames];
        // The length must be a whole number of blocks, or the last span would run past the array.
        for (int start = 0; start < frames.Length; start += Synthesiser.BlockFrames)
            synthesiser.Render(frames.AsSpan(start, Synthesiser.BlockFrames));

        // Without this, silence would pass the comparison below.
        Assert.Contains(frames[synthesiser.Frames..], frame => frame.Length() > 0.1f);
        for (int i = synthesiser.Frames; i < frames.Length; i++)
            Assert.InRange(Vector2.Distance(frames[i], frames[i - synthesiser.LoopFrames]), 0, 0.001f);
    }

    private static SoundScore Parse(string source) => SoundParser.Parse("x.txt", source, SoundParser.Waveforms);
}
