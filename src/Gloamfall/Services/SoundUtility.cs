namespace Gloamfall.Services;

/// <summary>Plays effects and music. Where the host has registered no mixer, the game is simply silent.</summary>
public static class SoundUtility
{
    private const float FadeSeconds = 1;
    private const float SecondSoundDelay = 0.5f;

    public static readonly BgmName[] Intro = [BgmName.Intro];
    public static readonly BgmName[] Lobby = [BgmName.Lobby];
    public static readonly BgmName[] WhiteNight = [BgmName.WhiteNight];
    public static readonly BgmName[] Battle =
        [BgmName.Battle1, BgmName.Battle2, BgmName.Battle3, BgmName.Battle4, BgmName.Battle5, BgmName.Battle6];

    /// <summary>The device keeps the last known switches, so that the title obeys them before the save arrives.</summary>
    public const string EffectsKey = "SoundEffects";

    public const string MusicKey = "BackgroundMusic";

    /// <summary>Despite its name, true while effects are switched on.</summary>
    public static bool MuteSfx
    {
        get => Instances.State<Switches>().Effects;
        set => Instances.State<Switches>().Effects = Remember(EffectsKey, value);
    }

    /// <summary>Despite its name, true while music is switched on.</summary>
    public static bool MuteBgm
    {
        get => Instances.State<Switches>().Music;
        set => Instances.State<Switches>().Music = Remember(MusicKey, value);
    }

    private static AudioMixer? Mixer => Instances.Find<AudioMixer>();

    public static void PlaySfx(SfxName name)
    {
        if (MuteSfx)
            Mixer?.PlayEffect(name.ToString());
    }

    /// <summary>Starts one piece of the list, chosen at random.</summary>
    public static void PlayBgm(BgmName[] list)
    {
        if (MuteBgm)
            Mixer?.PlayMusic(Rng.Looks.Pick(list).ToString());
    }

    /// <summary>Fades the music to <paramref name="volume"/> over a second.</summary>
    public static void FadePlaylistToVolume(float volume) => Mixer?.FadeMusic(volume, FadeSeconds);

    /// <summary>Sets the music's volume at once, before a piece starts.</summary>
    public static void SetPlaylistVolume(float volume) => Mixer?.FadeMusic(volume, 0);

    public static void StopBgm() => Mixer?.StopMusic();

    public static void StopAllSounds() => Mixer?.StopAll();

    /// <summary>The effect, and an explosion half a second later.</summary>
    public static void MagicAttackSoundAndExplosion(SfxName name) => PlayInTurn(name, SfxName.Explosion);

    /// <summary>The sound of the attacker's style of magic.</summary>
    public static void SetMagicSound(Unit attacker)
    {
        var style = attacker.unitData.magicStyle;
        switch (style)
        {
            case MagicStyle.ThunderMagic:
                PlaySfx(SfxName.Thunder);
                break;
            case MagicStyle.MeteorFire:
                MagicAttackSoundAndExplosion(SfxName.MeteorFire);
                break;
            case MagicStyle.PoisonSpawnMagic:
                PlayInTurn(SfxName.Explosion, SfxName.PoisonSpawn);
                break;
            case MagicStyle.DarkForceMagic or MagicStyle.SpawnDropRockMagic or MagicStyle.SpawnPopupRockMagic
                or MagicStyle.BloodExplosion or MagicStyle.StoneTornado:
                PlaySfx(SfxName.Explosion);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(attacker), style, "This style of magic has no sound.");
        }
    }

    /// <summary>Runs on the root, so that the second sound outlives the attacker and the scene.</summary>
    private static void PlayInTurn(SfxName first, SfxName second)
    {
        Runtime.Current.Root.StartRoutine(Steps());

        IEnumerator Steps()
        {
            PlaySfx(first);
            yield return Wait.Seconds(SecondSoundDelay);
            PlaySfx(second);
        }
    }

    private static bool Remember(string key, bool on)
    {
        Platform.Prefs.SetInt(key, on ? 1 : 0);
        Platform.Prefs.Save();
        return on;
    }

    /// <summary>What the player has switched on, as far as this device knows.</summary>
    private sealed class Switches
    {
        public bool Effects { get; set; } = Platform.Prefs.GetInt(EffectsKey, 1) != 0;

        public bool Music { get; set; } = Platform.Prefs.GetInt(MusicKey, 1) != 0;
    }
}
