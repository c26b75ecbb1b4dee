using System.Numerics;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Time;
using SkiaSharp;

namespace Nuvaro.Engine.Animation;

/// <summary>
/// Sparks that fly out of the node's centre: a burst when played, and a steady stream while
/// <see cref="Rate"/> is above 0, until stopped. Directions are in degrees, 90 being up; speeds
/// and gravity in canvas units a second, y up. Draws only while sparks are alive.
/// </summary>
public sealed class Particles : Component
{
    readonly List<Spark> sparks = [];
    bool emitting;
    float emitDebt;
    float emittedFor;

    /// <summary>Sparks thrown at once when played.</summary>
    public int Burst { get; init; } = 20;

    /// <summary>Sparks a second after the burst while it plays.</summary>
    public float Rate { get; init; }

    /// <summary>Seconds it emits; 0 emits until stopped.</summary>
    public float Duration { get; init; }

    public float Lifetime { get; init; } = 1;

    public float Speed { get; init; } = 300;

    public float Direction { get; init; } = 90;

    /// <summary>Degrees either side of <see cref="Direction"/> that a spark may take.</summary>
    public float Spread { get; init; } = 180;

    public Vector2 Gravity { get; init; } = new(0, -600);

    public float StartSize { get; init; } = 14;

    public float EndSize { get; init; }

    public IReadOnlyList<SKColor> Colours { get; init; } = [new SKColor(0xFF, 0xC8, 0x2E)];

    /// <summary>Starts automatically when the node first runs.</summary>
    public bool PlayOnStart { get; init; }

    /// <summary>Emitting, or sparks still in the air.</summary>
    public bool IsPlaying => emitting || sparks.Count > 0;

    public int Alive => sparks.Count;

    public void Play()
    {
        emitting = Rate > 0 || Duration > 0;
        emittedFor = 0;
        emitDebt = 0;
        for (var i = 0; i < Burst; i++)
            Emit();
        Invalidate();
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the sparks in the air vanish too.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear)
            sparks.Clear();
        Invalidate();
    }

    protected override void OnStart()
    {
        if (PlayOnStart)
            Play();
    }

    protected override void OnUpdate(FrameTime time)
    {
        var dt = time.Delta;
        if (emitting)
        {
            emittedFor += dt;
            emitDebt += Rate * dt;
            for (; emitDebt >= 1; emitDebt--)
                Emit();
            if (Duration > 0 && emittedFor >= Duration)
                emitting = false;
        }
        if (sparks.Count == 0)
            return;
        for (var i = sparks.Count - 1; i >= 0; i--)
        {
            var s = sparks[i];
            s.Age += dt;
            if (s.Age >= Lifetime)
            {
                sparks.RemoveAt(i);
                continue;
            }
            s.Velocity += Gravity * dt;
            s.Position += s.Velocity * dt;
        }
        Invalidate();
    }

    protected override void Draw(DrawContext context)
    {
        if (sparks.Count == 0)
            return;
        var centre = new Vector2(context.Rect.MidX, context.Rect.MidY);
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var s in sparks)
        {
            var life = s.Age / Lifetime;
            var colour = context.Shade(s.Colour);
            paint.Color = colour.WithAlpha((byte)(colour.Alpha * (1 - life * life)));
            var radius = float.Lerp(StartSize, EndSize, life) / 2;
            context.Canvas.DrawCircle(centre.X + s.Position.X, centre.Y - s.Position.Y, radius, paint);
        }
    }

    void Emit()
    {
        var random = Game.Random;
        var angle = (Direction + random.NextFloat(-Spread, Spread)) * MathF.PI / 180;
        var speed = Speed * random.NextFloat(0.35f, 1f);
        sparks.Add(new Spark
        {
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Colour = Colours[random.Next(Colours.Count)],
        });
    }

    sealed class Spark
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public SKColor Colour;
    }
}
