namespace Formicary.Game.Audio;

/// <summary>A small, dark reverb that also takes any offset out of the mix.</summary>
internal sealed class Room(float wet)
{
    /// <summary>By now an echo has died away entirely.</summary>
    public const double TailSeconds = 4;

    // Prime lengths, so that the echoes never pile up into a pitch.
    private readonly Delay[] walls = [new(941), new(1087), new(1213), new(1361), new(1499), new(1657)];
    private readonly Delay[] diffusers = [new(401), new(251), new(113)];
    private float offset;

    public float Pass(float dry)
    {
        var echo = 0f;
        foreach (var wall in walls)
        {
            echo += wall.Echo(dry);
        }

        foreach (var diffuser in diffusers)
        {
            echo = diffuser.Diffuse(echo);
        }

        var mix = dry + (wet * echo / walls.Length);
        offset += 0.004f * (mix - offset);
        return mix - offset;
    }

    private sealed class Delay(int length)
    {
        private readonly float[] line = new float[length];
        private int position;
        private float muffled;

        public float Echo(float input)
        {
            var output = line[position];
            muffled += 0.55f * (output - muffled);
            Push(input + (0.83f * muffled));
            return output;
        }

        public float Diffuse(float input)
        {
            var delayed = line[position];
            var fed = input + (0.6f * delayed);
            Push(fed);
            return delayed - (0.6f * fed);
        }

        private void Push(float value)
        {
            line[position] = value;
            position = position + 1 == line.Length ? 0 : position + 1;
        }
    }
}
