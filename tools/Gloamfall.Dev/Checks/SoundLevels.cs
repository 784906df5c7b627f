namespace Gloamfall.Dev.Checks;

/// <summary>The levels that every sound is held to. The sources' <c>gain</c> statements meet them.</summary>
public static class SoundLevels
{
    /// <summary>Every piece's loudness as written, in LUFS; each lies within <see cref="MusicWindow"/> of it.</summary>
    public const double Music = -18;

    public const double MusicWindow = 1;

    /// <summary>The faintest that a piece may be as it plays.</summary>
    public const double PlayedMusicFloor = -23;

    /// <summary>Every effect's loudest 100 ms, in LUFS; each lies within <see cref="EffectWindow"/> of it.</summary>
    public const double Effect = -14.5;

    public const double EffectWindow = 3.5;

    /// <summary>How far an effect of the interface stands over the music as it plays.</summary>
    public const double InterfaceOverMusic = 6;

    /// <summary>A sound whose peak stands higher has no room left over the music.</summary>
    public const double LoudestPeak = -1;

    /// <summary>Where the mixer's limiter starts to hold the sum back.</summary>
    public const double Ceiling = -0.45;

    /// <summary>
    /// How much the limiter may take where the peaks of an effect and of the loudest music meet at once. Less than
    /// 3 dB, and for a moment, it is not heard.
    /// </summary>
    public const double MostLimiting = 3;

    /// <summary>The effects that answer a press on a button or a card.</summary>
    public static readonly SfxName[] Interface =
        [SfxName.ButtonClick, SfxName.Open, SfxName.Close, SfxName.CardSelect, SfxName.CardCancel];

    /// <summary>Effects that one press sounds at once: the button of a building clicks as its door opens.</summary>
    public static readonly SfxName[][] Together = [[SfxName.ButtonClick, SfxName.Open]];

    /// <summary>The volumes at which the title, the town and the battle play their music.</summary>
    private static readonly float[] PlayedVolumes =
        [ConstData.TitleSoundVolume, ConstData.LobbySoundVolume, ConstData.BattleSoundVolume];

    /// <summary>The loudest of the pieces, as they play.</summary>
    public static double PlayedMusic(IEnumerable<SoundLevel> levels) =>
        levels.Where(level => level.IsMusic).Max(level => level.Loudness) + Volume(PlayedVolumes.Max());

    /// <summary>The faintest loudness of a piece as it plays.</summary>
    public static double Played(SoundLevel piece) => piece.Loudness + Volume(PlayedVolumes.Min());

    /// <summary>Each sound that misses its level, and how; and each group of effects that sound at once.</summary>
    public static IEnumerable<(SoundLevel Sound, string Problem)> Misfits(
        IReadOnlyList<SoundLevel> levels, IEnumerable<SoundLevel>? together = null)
    {
        foreach (var group in together ?? [])
        {
            if (MixPeak(group, levels) > Ceiling + MostLimiting)
                yield return (group, OverLimit(MixPeak(group, levels)));
        }

        double music = PlayedMusic(levels);
        foreach (var level in levels)
        {
            double target = level.IsMusic ? Music : Effect;
            double window = level.IsMusic ? MusicWindow : EffectWindow;
            if (Math.Abs(level.Loudness - target) > window)
                yield return (level, $"the loudness is {level.Loudness:0.0} LUFS, outside {target} ± {window} LUFS");
            if (level.IsMusic && Played(level) < PlayedMusicFloor)
                yield return (level, $"it plays at {Played(level):0.0} LUFS, under {PlayedMusicFloor} LUFS");
            if (level.Peak > LoudestPeak)
                yield return (level, $"the peak is {level.Peak:0.0} dB, over {LoudestPeak} dB");
            if (!level.IsMusic && MixPeak(level, levels) > Ceiling + MostLimiting)
                yield return (level, OverLimit(MixPeak(level, levels)));
            if (IsInterface(level) && level.Loudness - music < InterfaceOverMusic)
            {
                yield return (
                    level, $"it stands {level.Loudness - music:0.0} LU over the music, under {InterfaceOverMusic} LU");
            }
        }
    }

    /// <summary>Where the peaks of an effect and of the loudest music meet.</summary>
    public static double MixPeak(SoundLevel effect, IEnumerable<SoundLevel> levels) =>
        Sum(effect.Peak, levels.Where(level => level.IsMusic).Max(level => level.Peak) + Volume(PlayedVolumes.Max()));

    public static bool IsInterface(SoundLevel level) =>
        !level.IsMusic && Interface.Any(name => name.ToString() == level.Name);

    private static string OverLimit(double peak) =>
        $"over the music the peaks add up to {peak:0.0} dB, which the limiter would take down by over "
        + $"{MostLimiting} dB";

    private static double Volume(float volume) => Loudness.Decibels(volume);

    private static double Sum(double peak, double otherPeak) =>
        Loudness.Decibels(Math.Pow(10, peak / 20) + Math.Pow(10, otherPeak / 20));
}
