/*
 * Builds a table of instruments by name from a few recipes. Helper methods set up the common
 * kinds: overtones for struck and blown sounds, vowels for sung ones; the other entries set their
 * properties directly. No sound is made until Voice.Play renders a note and scales it to a peak of
 * one, so the levels here set the balance within an instrument, not its loudness. The voices are
 * built once and shared by whoever looks them up.
 */
namespace Tervanholt.ContentBuild;

/// <summary>Every instrument that a score can name.</summary>
public static class Voices
{
    /// <summary>
    /// Static fields are set in the order they are written, so the vowels must stand above byName;
    /// below it, the sung voices would copy vowels of 0 Hz. A harmonic 22% away from a resonance
    /// gets half of its strength: for the 1050 Hz here, at 819 and 1281 Hz.
    /// </summary>
    static readonly Vowel Ah = new(1050, 1600);
    static readonly Vowel Eh = new(700, 2500);
    static readonly Vowel Ee = new(420, 3100);
    static readonly Vowel Oh = new(620, 1100);
    static readonly Vowel Oo = new(400, 850);

    /// <summary>
    /// An overtone without a decay keeps its level for the whole note. Close pairs beat against
    /// each other: the 1 and 1.006 of vibes swell 2.64 times a second at 440 Hz. A name set twice
    /// would silently keep the later voice.
    /// </summary>
    public static IReadOnlyDictionary<string, Voice> byName { get; } = new Dictionary<string, Voice>
    {
        // Mallets and bells
        ["marimba"] = Struck(0.4f, new(1, 1, 0.3f), new(2, 0.05f, 0.1f), new(4, 0.35f, 0.06f), new(9.9f, 0.1f, 0.015f)),
        ["vibes"] = Struck(0.4f, new(1, 1, 0.9f), new(1.006f, 0.2f, 0.9f), new(4, 0.25f, 0.22f), new(10, 0.05f, 0.04f)),
        ["bell"] = Struck(0.8f, new(1, 1, 0.6f), new(2, 0.12f, 0.3f), new(2.76f, 0.2f, 0.12f), new(5.4f, 0.1f, 0.04f)),
        ["musicbox"] = Struck(0.7f, new(1, 1, 0.5f), new(2, 0.22f, 0.3f), new(3, 0.08f, 0.2f), new(6.27f, 0.2f, 0.03f)),
        ["kalimba"] = Struck(0.5f, new(1, 1, 0.45f), new(2, 0.16f, 0.2f), new(3, 0.06f, 0.1f), new(5.9f, 0.25f, 0.03f)),
        ["pan"] = new ToneVoice(
            new(1, 1, 0.35f), new(2, 0.6f, 0.3f), new(2.012f, 0.2f, 0.3f), new(3.01f, 0.3f, 0.16f), new(4, 0.15f, 0.1f))
        { attack = 0.007f, release = 0.3f },

        // Strings and keys
        ["piano"] = Struck(0.25f, [.. Plucked(8, 1.5f, 0.9f), new(1.002f, 0.3f, 1.2f), new(2.003f, 0.12f, 0.6f)]),
        ["keys"] = Struck(0.15f, new(1, 1, 1), new(2, 0.4f, 0.5f), new(3, 0.18f, 0.2f), new(7, 0.07f, 0.05f)),
        ["pluck"] = Struck(0.1f, Plucked(10, 1.3f, 0.35f)),
        ["harp"] = Struck(0.7f, Plucked(6, 1.8f, 0.55f)),
        ["pizzicato"] = Struck(0.15f, Plucked(7, 1.2f, 0.16f)),
        ["bass"] = new ToneVoice(Plucked(7, 1.2f, 0.45f)) { attack = 0.006f, release = 0.08f },

        // Winds
        ["flute"] = Blown(0.035f, 0.12f, new(1, 1, 4), new(2, 0.2f, 2), new(3, 0.09f, 0.5f), new(4, 0.03f, 0.1f)),
        ["whistle"] = Blown(0.015f, 0.1f, new(1, 1), new(2, 0.04f)),
        ["brass"] = Blown(0.025f, 0.08f, Plucked(8, 1.15f, 2)),
        ["reed"] = Blown(0.025f, 0, [.. Plucked(7, 1.3f, 5), new(1.005f, 0.4f), new(2.01f, 0.15f), new(3.015f, 0.1f)]),
        ["pad"] = new ToneVoice(new(1, 1), new(1.003f, 0.4f), new(1.996f, 0.25f), new(2.004f, 0.15f), new(3, 0.1f))
        { attack = 0.3f, release = 0.45f },

        // Materials and drums
        ["wood"] = Struck(0.08f, new(1, 1, 0.022f), new(2.4f, 0.6f, 0.012f), new(4.3f, 0.3f, 0.006f)),
        ["plastic"] = Struck(0.05f, new(1, 1, 0.014f), new(1.7f, 0.7f, 0.01f), new(3.1f, 0.5f, 0.006f)),
        ["ceramic"] = Struck(0.12f, new(1, 1, 0.05f), new(2.2f, 0.7f, 0.035f), new(3.7f, 0.4f, 0.02f)),
        ["glass"] = Struck(0.3f, new(1, 1, 0.2f), new(2.32f, 0.45f, 0.1f), new(4.25f, 0.2f, 0.04f)),
        ["metal"] = Struck(0.3f, new(1, 1, 0.2f), new(1.5f, 0.6f, 0.15f), new(2.6f, 0.6f, 0.1f), new(4, 0.4f, 0.06f)),
        ["bubble"] = new ToneVoice(new(1, 1, 0.14f), new(2, 0.15f, 0.05f)) { attack = 0.006f, release = 0.03f },
        ["thud"] = new ToneVoice(new(1, 1, 0.03f), new(2.3f, 0.5f, 0.015f), new(3.6f, 0.2f, 0.008f)) { drop = 1.5f },
        ["drum"] = new ToneVoice(new(1, 1, 0.06f), new(1.6f, 0.3f, 0.025f)) { drop = 2, release = 0.1f },

        // Noises
        ["air"] = new NoiseVoice { shape = [0, 0.6f, 1, 0.7f, 0.25f, 0], width = 0.7f },
        ["puff"] = new NoiseVoice { shape = [1, 0.5f, 0.22f, 0.08f, 0], width = 1.4f, attack = 0.008f },
        ["crunch"] = new NoiseVoice { shape = [1, 0.9f, 0.5f, 0], width = 1.2f, grain = 0.004f, release = 0.02f },
        ["shaker"] = new NoiseVoice { shape = [1, 0.3f, 0.06f, 0, 0], width = 0.6f, attack = 0.012f, release = 0.02f },
        ["snare"] = new NoiseVoice { shape = [1, 0.25f, 0.08f, 0.02f, 0, 0], width = 2 },
        ["clap"] = new NoiseVoice { shape = [1, 0.15f, 0.03f, 0, 0, 0, 0], grain = 0.002f, release = 0.02f },

        // Mouths, and two things that groan like one
        ["ah"] = Sung(0, Ah),
        ["eh"] = Sung(0.8f, Eh),
        ["oh"] = Sung(0, Oh, Oh, Oo),
        ["oo"] = Sung(0, Oo),
        ["mm"] = Sung(0, new Vowel(280, 500)),
        ["ha"] = Sung(1.5f, Ah),
        ["hee"] = Sung(1.2f, Eh, Ee),
        ["wah"] = Sung(0, Oo, Ah, Ah, Ah),
        ["wow"] = Sung(0, Oo, Ah, Oh, Oo),
        ["yay"] = Sung(0, Ee, Ah, Eh, Ee),
        ["whee"] = Sung(0.5f, Oo, Ee, Ee, Ee),
        ["meow"] = Sung(0, Ee, Eh, Ah, Oh, Oo),
        ["creak"] = Sung(0, new Vowel(900, 1900)),
        ["motor"] = Sung(0, new Vowel(350, 800)),
    };

    /// <summary>
    /// The release adds time after the note's end, in which the sound fades out, while the
    /// overtones decay from the strike on, whatever the note's length. Their decays hold at 500 Hz:
    /// 0.3 seconds becomes 0.3 * 2^0.3, about 0.37, at 250 Hz.
    /// </summary>
    static ToneVoice Struck(float release, params Overtone[] overtones) => new(overtones) { release = release };

    /// <summary>
    /// The vibrato is a depth in semitones that grows over the first 0.35 seconds, so short notes
    /// get little of it; zero, as for the reed, leaves it out.
    /// </summary>
    static ToneVoice Blown(float attack, float vibrato, params Overtone[] overtones) =>
        new(overtones) { attack = attack, vibrato = vibrato, release = 0.08f };

    /// <summary>
    /// The vowels are spread evenly over the note, so repeating one holds it: Oo, Ah, Ah, Ah
    /// reaches Ah after a third of the note and stays there through the release. At least one vowel
    /// is needed, since rendering reads the first. A breath of 0 adds no noise.
    /// </summary>
    static VowelVoice Sung(float breath, params Vowel[] vowels) =>
        new(vowels) { breath = breath, attack = 0.025f, release = 0.06f };

    /// <summary>The harmonics of a string: each weaker and shorter than the one below.</summary>
    static Overtone[] Plucked(int count, float dullness, float decay) =>
    [
        .. Enumerable.Range(1, count).Select(n => new Overtone(n, MathF.Pow(n, -dullness), decay / MathF.Pow(n, 0.7f))),
    ];
}
