/*
 * Runs fireworks as one list of particles, each holding a pooled image. Play clears the running
 * show and starts the Launch sequence, which adds one rocket per interval. Update ages, moves and
 * draws the particles; an expired one leaves the list and gives its image back, and a rocket then
 * bursts into sparks in that same list. Stop ends the launching and empties the list at once.
 */
using System.Collections;
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Sequences;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Results;

/// <summary>
/// The fireworks of a won game: rockets rise from the bottom of the window one after another and burst into
/// sparks that spread, fall a little and fade. Moved by hand every frame, so stopping leaves nothing behind.
/// </summary>
public sealed class UiRocket : Component
{
    private static readonly Color[] BurstColors =
    [
        new(1f, 0.84f, 0.30f), new(1f, 0.42f, 0.36f), new(0.55f, 0.85f, 1f), new(0.70f, 1f, 0.55f), new(1f, 0.6f, 0.95f),
    ];

    private readonly List<Particle> _particles = new();
    private readonly List<Image> _idle = new();
    private Random _random = new(7);
    private Sequence? _launching;

    public Sprite? RocketSprite { get; set; }

    public Sprite? SparkSprite { get; set; }

    public int Rockets { get; set; } = 5;

    public float LaunchInterval { get; set; } = 0.45f;

    public int SparksPerBurst { get; set; } = 28;

    /// <summary>
    /// Stays true after the last launch until the last spark has faded.
    /// </summary>
    public bool IsPlaying => _launching is { IsRunning: true } || _particles.Count > 0;

    public void Play()
    {
        Stop();
        // Reseeding makes each show draw the same sequence of random numbers.
        _random = new Random(7);
        _launching = StartSequence(Launch());
    }

    public void Stop()
    {
        _launching?.Stop();
        _launching = null;
        foreach (var p in _particles) Retire(p.Image);
        _particles.Clear();
    }

    private IEnumerator Launch()
    {
        for (int i = 0; i < Rockets; i++)
        {
            var size = RectTransform.Rect.Size;
            // Keeps launches within the middle 70% of the width: at 1000 wide, x runs from -350 to
            // 350.
            float x = (float)(_random.NextDouble() * 0.7 + 0.15) * size.X - size.X / 2f;
            var start = new Vector2(x, -size.Y / 2f - 40f);
            var velocity = new Vector2((float)(_random.NextDouble() - 0.5) * 120f, size.Y * (0.95f + (float)_random.NextDouble() * 0.25f));
            _particles.Add(new Particle(Take(RocketSprite, new Vector2(26f, 64f), Color.White), start, velocity, 0.85f, true,
                BurstColors[i % BurstColors.Length]));
            yield return new WaitForSeconds(LaunchInterval);
        }
    }

    protected override void Update()
    {
        float dt = App.Clock.DeltaTime;
        if (_particles.Count > 0) App.KeepAwake();
        // Runs backwards because an expired particle is removed in place and its sparks are
        // appended, so neither disturbs the indexes still to visit; new sparks first move next
        // frame.
        for (int i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += dt;
            p.Position += p.Velocity * dt;
            // Raising the drag to the power dt makes it independent of frame rate: a rocket keeps
            // 35% of its speed after a second, however many frames that took.
            p.Velocity = p.IsRocket ? p.Velocity * MathF.Pow(0.35f, dt) : p.Velocity * MathF.Pow(0.25f, dt) + new Vector2(0f, -160f * dt);
            var rect = p.Image.RectTransform;
            rect.AnchoredPosition = p.Position;
            if (p.IsRocket)
            {
                // Measured from straight up and negated, so a velocity of (1, 1) gives -45
                // degrees.
                rect.Node.Transform.LocalRotation = -MathF.Atan2(p.Velocity.X, p.Velocity.Y) * 180f / MathF.PI;
            }
            else
            {
                float fade = 1f - p.Age / p.Life;
                p.Image.Color = p.Burst.WithAlpha(MathF.Max(0f, fade));
            }
            if (p.Age < p.Life) continue;
            _particles.RemoveAt(i);
            // Retiring before the burst lets the first spark reuse the rocket's image.
            Retire(p.Image);
            if (p.IsRocket) Burst(p.Position, p.Burst);
        }
    }

    private void Burst(Vector2 at, Color color)
    {
        for (int i = 0; i < SparksPerBurst; i++)
        {
            // The 28 sparks sit about 0.224 radians apart, so a jitter below 0.2 never makes
            // neighbours swap places.
            float angle = MathF.PI * 2f * i / SparksPerBurst + (float)_random.NextDouble() * 0.2f;
            float speed = 260f + (float)_random.NextDouble() * 140f;
            var velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            float size = 14f + (float)_random.NextDouble() * 10f;
            _particles.Add(new Particle(Take(SparkSprite, new Vector2(size, size), color), at, velocity, 1.2f, false, color));
        }
    }

    private Image Take(Sprite? sprite, Vector2 size, Color color)
    {
        Image image;
        if (_idle.Count > 0)
        {
            image = _idle[^1];
            _idle.RemoveAt(_idle.Count - 1);
            image.Node.SetActive(true);
        }
        else
        {
            image = Node.CreateUiChild("Particle").AddComponent<Image>();
            image.RaycastTarget = false;
        }
        // A reused image still carries its last particle's look, including a rocket's tilt, so
        // everything that varies is set again here.
        image.Sprite = sprite;
        image.Color = color;
        image.CornerRadius = sprite is null ? size.X / 2f : 0f;
        image.RectTransform.SizeDelta = size;
        image.Node.Transform.LocalRotation = 0f;
        return image;
    }

    private void Retire(Image image)
    {
        // The caller must also drop the particle from the list, or two particles could end up
        // driving one image.
        image.Node.SetActive(false);
        _idle.Add(image);
    }

    private sealed class Particle(Image image, Vector2 position, Vector2 velocity, float life, bool isRocket, Color burst)
    {
        public Image Image { get; } = image;
        public Vector2 Position { get; set; } = position;
        public Vector2 Velocity { get; set; } = velocity;
        public float Life { get; } = life;
        public bool IsRocket { get; } = isRocket;
        public Color Burst { get; } = burst;
        public float Age { get; set; }
    }
}
