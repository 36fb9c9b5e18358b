namespace Formicary.Screens;

/// <summary>
/// Makes the fight look like one: the portraits wind up, clash and recoil with the bar, shake when they lose ants, sparks and
/// dust fly where they meet, and the end is stamped on the panel. It only moves pictures: what the fight does is
/// <see cref="LiveFightPopUp"/>'s.
/// </summary>
internal sealed class FightMotion : Component, IFrameListener
{
    /// <summary>Clashes in a whole fight, so that a fled fight stops in the middle of one.</summary>
    private const int Clashes = 8;

    /// <summary>The share of a clash spent rushing in; the rest is the recoil.</summary>
    private const float Impact = 0.3f;
    private const float WindUp = 18;

    /// <summary>As long as the bar takes to fill and the swords to cross.</summary>
    private const float WindUpSeconds = 0.6f;
    private const float Lunge = 48;

    /// <summary>How far the meeting point moves toward the side that the bar favours.</summary>
    private const float Push = 120;
    private const float ShakeSeconds = 0.3f;
    private const float FlashSeconds = 0.2f;
    private const float SparkSeconds = 0.35f;
    private const float DustSeconds = 0.7f;
    private const float SettleSeconds = 0.4f;
    private static readonly Color Beaten = new(0.55f, 0.55f, 0.55f);

    private readonly Side ours;
    private readonly Side theirs;
    private readonly Particle flash;
    private readonly Particle[] sparks;
    private readonly Particle[] dust;
    private double windUpStart = double.NaN;
    private double endTime = double.NaN;
    private double burstTime = double.NegativeInfinity;
    private int burst = -1;
    private float meeting;

    /// <param name="behind">Between the portraits, under the words there; the flash and the dust go in it.</param>
    /// <param name="before">The same place over the words, for the sparks.</param>
    public FightMotion(
        LiveFightPopUp fight, Sprite ourPortrait, Widget behind, Widget before, Label banner, SceneObject vs, SoundSource defeatSound)
    {
        (Fight, Banner, Vs, DefeatSound) = (fight, banner, vs, defeatSound);
        ours = new Side(ourPortrait, fight.soldiersFighting, toward: 1);
        theirs = new Side(fight.enemyImage, fight.enemyFighting, toward: -1);
        flash = new Particle(behind.Add(Piece(Art.Fight.Spark, 96, "Spark")));
        dust = [.. Enumerable.Range(0, 4).Select(_ => new Particle(behind.Add(Piece(Art.Fight.Dust, 56, "Dust"))))];
        sparks = [.. Enumerable.Range(0, 6).Select(_ => new Particle(before.Add(Piece(Art.Fight.Spark, 40, "Spark"))))];

        static Sprite Piece(Picture picture, float size, string name) => new(picture, size) { Name = name, Active = false };
    }

    private LiveFightPopUp Fight { get; }

    private Label Banner { get; }

    private SceneObject Vs { get; }

    private SoundSource DefeatSound { get; }

    public void Update()
    {
        var now = Time.Now;
        if (!Fight.finished && !Fight.running && !Fight.prerunning)
        {
            Rest();
        }

        ours.Hit(now);
        theirs.Hit(now);
        if (Fight.finished)
        {
            End(now);
        }
        else if (Fight.running)
        {
            Clash(now);
        }
        else
        {
            // While the bar fills and the swords cross, both sides draw back.
            windUpStart = Fight.prerunning && double.IsNaN(windUpStart) ? now : windUpStart;
            var drawBack = Fight.prerunning ? -WindUp * Smooth((float)(now - windUpStart) / WindUpSeconds) : 0;
            Pose(ours, drawBack);
            Pose(theirs, drawBack);
        }

        Fly(now);
    }

    private void Clash(double now)
    {
        var share = Fight.playerSlider.Value;
        meeting = (share - 0.5f) * Push;
        var beat = Fight.Progress * Clashes;
        var phase = beat - MathF.Floor(beat);
        var reach = phase < Impact ? Square(phase / Impact) : Square(1 - (phase - Impact) / (1 - Impact));

        // The side that the bar favours rushes in further.
        var lead = Math.Clamp((share - 0.5f) * 3, -0.4f, 0.4f);
        Pose(ours, meeting + Maths.Lerp(-WindUp, Lunge * (1 + lead), reach));
        Pose(theirs, -meeting + Maths.Lerp(-WindUp, Lunge * (1 - lead), reach));

        var clash = (int)MathF.Floor(beat - Impact);
        if (clash > burst)
        {
            (burst, burstTime) = (clash, now);
        }
    }

    private void End(double now)
    {
        if (double.IsNaN(endTime))
        {
            (endTime, burstTime, burst) = (now, now, burst + 1);
            (Banner.Text, Banner.Color) = Fight.Result switch
            {
                FightResult.Victory => ("胜利", Palette.Leaf),
                FightResult.Defeat => ("失败", Palette.Danger),
                _ => ("逃走", Palette.Amber),
            };
            (Banner.Active, Vs.Active) = (true, false);
            if (Fight.Result == FightResult.Defeat)
            {
                DefeatSound.Play();
            }
        }

        var seconds = (float)(now - endTime);
        var settled = Smooth(seconds / SettleSeconds);

        // The banner lands like a stamp.
        Banner.FontSize = 64 + 40 * (1 - Smooth(seconds / 0.25f));
        Banner.Alpha = Maths.Clamp01(seconds / 0.12f);
        var (winner, loser) = Fight.Result == FightResult.Victory ? (ours, theirs) : (theirs, ours);
        if (Fight.Result == FightResult.Flight)
        {
            Pose(ours, -40 * settled);
            Pose(theirs, 0);
            ours.Portrait.Color = Mix(Color.White, Beaten, 0.5f * settled);
            return;
        }

        Pose(winner, 0, lift: 6 * settled, scale: 1 + 0.1f * settled);
        Pose(loser, -20 * settled, lift: -12 * settled, tilt: 16 * settled);
        loser.Portrait.Color = Mix(Color.White, Beaten, settled);
    }

    private void Rest()
    {
        (windUpStart, endTime, burst, burstTime, meeting) = (double.NaN, double.NaN, -1, double.NegativeInfinity, 0);
        (Banner.Active, Vs.Active) = (false, true);
        foreach (var side in new[] { ours, theirs })
        {
            side.Portrait.Color = Color.White;
            side.Forget();
        }
    }

    /// <param name="forward">Toward the other side, in canvas units.</param>
    private static void Pose(Side side, float forward, float lift = 0, float tilt = 0, float scale = 1)
    {
        side.Portrait.Position = new Vector2(forward * side.Toward + side.Jolt.X, lift + side.Jolt.Y);
        side.Portrait.Rotation = tilt * side.Toward + side.Wobble;
        side.Portrait.Scale = new Vector2(scale);
    }

    /// <summary>Sparks shoot out and die at once; dust billows lower and lingers.</summary>
    private void Fly(double now)
    {
        var age = (float)(now - burstTime);
        flash.Place(age / FlashSeconds, new Vector2(meeting, 0), 1.2f - age / FlashSeconds, burst * 20);
        for (var i = 0; i < sparks.Length; i++)
        {
            var angle = MathF.Tau * i / sparks.Length + burst * 0.65f;
            var share = age / SparkSeconds;
            // They burst out of a ring, not a point, so that they never pile up into a blot over the words.
            var place = new Vector2(meeting, 0) + Direction(angle) * (36 + 55 * Smooth(share));
            sparks[i].Place(share, place, 1 - 0.6f * share, burst * 25 + age * 540);
        }

        for (var i = 0; i < dust.Length; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            var share = age / DustSeconds;
            var way = new Vector2(side * (0.7f + 0.15f * i), -0.35f + 0.1f * (i / 2));
            dust[i].Place(share, new Vector2(meeting, -20) + way * 60 * Smooth(share), 0.6f + 0.8f * share, side * age * 40, 0.8f);
        }

        static Vector2 Direction(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));
    }

    private static float Smooth(float share)
    {
        var t = Maths.Clamp01(share);
        return t * (2 - t);
    }

    private static float Square(float value) => value * value;

    private static Color Mix(Color from, Color to, float share) => new(
        Maths.Lerp(from.R, to.R, share), Maths.Lerp(from.G, to.G, share), Maths.Lerp(from.B, to.B, share), Maths.Lerp(from.A, to.A, share));

    /// <summary>One portrait with its count, which shakes whenever the count drops.</summary>
    /// <param name="toward">+1 when the other side stands to the right, −1 when to the left.</param>
    private sealed class Side(Sprite portrait, Label count, int toward)
    {
        private readonly Color calm = count.Color;
        private readonly float size = count.FontSize;
        private string shown = count.Text;
        private double hitTime = double.NegativeInfinity;

        public Sprite Portrait => portrait;

        public int Toward => toward;

        public Vector2 Jolt { get; private set; }

        public float Wobble { get; private set; }

        public void Hit(double now)
        {
            if (count.Text != shown)
            {
                (shown, hitTime) = (count.Text, now);
            }

            var seconds = (float)Math.Min(now - hitTime, ShakeSeconds);
            var strength = 1 - seconds / ShakeSeconds;
            Jolt = new Vector2(MathF.Sin(seconds * 55) * 7 - 10 * Toward, MathF.Sin(seconds * 41) * 3) * strength;
            Wobble = MathF.Sin(seconds * 70) * 7 * strength;
            count.Color = Mix(calm, Palette.Danger, strength);
            count.FontSize = size + 8 * strength;
        }

        /// <summary>The panel opens on a new fight: its first count is no hit.</summary>
        public void Forget() => (shown, hitTime, Jolt, Wobble) = (count.Text, double.NegativeInfinity, Vector2.Zero, 0);
    }

    private sealed class Particle(Sprite piece)
    {
        public void Place(float share, Vector2 position, float scale, float rotation, float opacity = 1)
        {
            piece.Active = share is >= 0 and < 1;
            if (piece.Active)
            {
                (piece.Position, piece.Scale, piece.Rotation) = (position, new Vector2(scale), rotation);
                piece.Alpha = opacity * (1 - share);
            }
        }
    }
}
