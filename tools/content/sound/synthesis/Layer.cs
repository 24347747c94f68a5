namespace Tervanholt.ContentBuild;

/// <summary>What one voice plays, with its level in decibels and its place from left (-1) to right (1).</summary>
public sealed class Layer(Voice voice, float level, float pan = 0)
{
    readonly List<(double start, Note note, float strength)> notes = [];

    public float gain => Signal.Gain(level);

    /// <summary>The second at which the last note has rung out.</summary>
    public double end => notes.Max(played => played.start + played.note.seconds) + voice.release;

    public bool isEmpty => notes.Count == 0;

    public void Add(double start, Note note, float strength = 1) => notes.Add((start, note, strength));

    public float ShareOf(int channel, int channels) =>
        channels == 1 ? 1 : MathF.Sqrt(channel == 0 ? 1 - pan : 1 + pan);

    /// <summary>In a loop, what rings past the end is heard at the start, which hides the seam.</summary>
    public void Render(float[] samples, bool loops)
    {
        Array.Clear(samples);
        foreach (var repeats in notes.GroupBy(played => played.note))
        {
            var sound = voice.Play(repeats.Key);
            foreach (var (start, _, strength) in repeats)
            {
                var first = Signal.Samples(start);
                var length = loops ? sound.Length : Math.Min(sound.Length, samples.Length - first);
                for (var i = 0; i < length; i++)
                    samples[(first + i) % samples.Length] += sound[i] * strength;
            }
        }
    }
}
