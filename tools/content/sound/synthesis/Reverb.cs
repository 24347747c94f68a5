namespace Tervanholt.ContentBuild;

/// <summary>A small warm room: parallel damped echoes, smeared by two all-pass stages.</summary>
public sealed class Reverb
{
    /// <summary>Seconds after which nothing is left of a sound.</summary>
    public const float TailSeconds = 1.6f;

    const float Feedback = 0.8f;
    const float Damping = 0.4f;
    const float Smear = 0.5f;
    const float EchoGain = 0.2f;
    const float BassFrequency = 400;
    const int ChannelOffset = 29;

    static readonly int[] EchoLengths = [829, 941, 1031, 1117, 1213, 1301];
    static readonly int[] SmearLengths = [379, 167];

    readonly Delay[] echoes;
    readonly Delay[] smears;
    readonly float bassSmoothing = Signal.Smoothing(BassFrequency);
    float bass;

    /// <summary>Each channel gets a slightly different room, which is what makes it sound wide.</summary>
    public Reverb(int channel)
    {
        echoes = [.. EchoLengths.Select(length => new Delay(length + channel * ChannelOffset))];
        smears = [.. SmearLengths.Select(length => new Delay(length + channel * ChannelOffset))];
    }

    public float Next(float input)
    {
        // The bass stays out of the room, whose resonances would make some of its notes boom.
        bass += (input + Signal.Hum - bass) * bassSmoothing;
        var output = 0f;
        foreach (var echo in echoes)
        {
            output += echo.oldest * EchoGain;
            echo.damped = echo.oldest + (echo.damped - echo.oldest) * Damping;
            echo.Push(input - bass + Signal.Hum + echo.damped * Feedback);
        }
        foreach (var smear in smears)
        {
            var stored = output + smear.oldest * Smear;
            output = smear.oldest - stored * Smear;
            smear.Push(stored);
        }
        return output;
    }

    /// <summary>A line of samples that come out a fixed time after they went in.</summary>
    sealed class Delay(int length)
    {
        public float damped;

        readonly float[] samples = new float[length];
        int index;

        public float oldest => samples[index];

        public void Push(float sample)
        {
            samples[index] = sample;
            index = index + 1 == samples.Length ? 0 : index + 1;
        }
    }
}
