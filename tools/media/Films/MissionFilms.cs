/*
 * Composes each mission's films by adding timed shots to one FilmBuilder, which the private
 * helpers extend in turn. The mission number only selects the background; an intro also takes its
 * three items from the caller. Something that moves in stages is a run of back-to-back shots, each
 * starting in the pose where the last ended, so changing one pose means changing its neighbour.
 * Positions are picture centres on the 1280 by 720 stage with y growing downwards, and pictures
 * enter or leave by poses beyond its edges.
 */
using Nuvaro.Engine.Video;
using static Nuvaro.Media.Films.FilmBuilder;

namespace Nuvaro.Media.Films;

/// <summary>
/// The missions' films: a silent intro of 5 s for each, and a closing film of 22 s for each in
/// both themes, a treasure hunt through bright country and a voyage through space. The closing
/// films leave room for the game's voices: the find at 5 s, the next mission at 13.5 s.
/// </summary>
public static class MissionFilms
{
    public const double Intro = 5;
    public const double Closing = 22;
    /// <summary>
    /// Found and Next time the chest, the burst and the prize, but other moments are plain numbers,
    /// such as the owl's 4 s and the ship's 4.4 s. Moving either constant means checking those too,
    /// and Next + 1.3 must stay below Closing for the prize's last star.
    /// </summary>
    public const double Found = 5;
    public const double Next = 13.5;

    const string Owl = Prefix + "buho";
    const string Chest = Prefix + "cofre";
    const string Open = Prefix + "cofre-abierto";

    /// <param name="items">Three pictures of what the mission teaches, carried up in bubbles.</param>
    public static Film IntroOf(int mission, IReadOnlyList<string> items)
    {
        // The background starts exactly as wide as the stage and only grows, which gives a slow
        // zoom without baring the sides. The chest springs from a width of 28 to 280 between 0.8
        // and 1.15 s, by Pop's default.
        var film = new FilmBuilder()
            .Shot($"{Prefix}Fondos/M{mission}", 0, Intro, At(640, 360, 1280), At(640, 340, 1380))
            .Shot(Owl, 0, 1.4, At(-120, 160, 200, 1, -20), At(250, 300, 220), ease: FilmEase.Out)
            .Shot(Owl, 1.4, Intro, At(250, 300, 220), sway: new FilmSway(Y: 14, Rotation: 6, Period: 0.7))
            .Pop(Chest, 0.8, Intro, At(640, 520, 280), sway: new FilmSway(Rotation: 4, Period: 0.5));
        for (var i = 0; i < items.Count; i++)
        {
            // Three items start at 1.4, 1.95 and 2.5 s, at x 820, 970 and 1120, and stop at y 180,
            // 240 and 300. A fourth would be centred at x 1270, with its bubble cut by the stage's
            // right edge.
            var (start, x) = (1.4 + (i * 0.55), 820 + (i * 150f));
            // Bubble and item share this sway, their times and their path, so the item stays
            // centred in its bubble; the phase keeps neighbouring bubbles out of step.
            var sway = new FilmSway(X: 22, Period: 1.3, Phase: i * 0.25);
            film.Shot(Prefix + "burbuja", start, Intro, At(x, 820, 190), At(x, 180 + (i * 60f), 190), sway)
                .Shot(items[i], start, Intro, At(x, 820, 120), At(x, 180 + (i * 60f), 120), sway);
        }
        Twinkles(film, 0.5, Intro, [(120, 80), (1180, 90), (980, 640)]);
        return film.Build(Intro, "#AEDDFF");
    }

    /// <summary>The treasure is found: footsteps lead the owl to the chest, which bursts open with coins at 5 s.</summary>
    public static Film TreasureHunt(int mission)
    {
        var film = new FilmBuilder()
            .Shot($"{Prefix}Fondos/MapaM{mission}", 0, Closing, At(640, 360, 1280), At(640, 360, 1340))
            .Shot(Prefix + "arcoiris", 6, 8, At(1040, 200, 360, 0), At(1040, 200, 360, 0.85))
            .Shot(Prefix + "arcoiris", 8, Closing, At(1040, 200, 360, 0.85));
        // The prints appear 0.7 s apart, from (120, 660) at 0.4 s to (520, 540) at 3.2 s,
        // approaching the chest at (640, 500). They all vanish together when it opens.
        for (var i = 0; i < 5; i++)
            film.Shot(Prefix + "huellas", 0.4 + (i * 0.7), Found, At(120 + (i * 100f), 660 - (i * 30f), 80, 0.9, 20));
        // The owl's three shots meet at 4 s and at Next in equal poses, so it moves without a
        // jump. The closed chest ends at the moment the open one begins, in the same place.
        film.Shot(Owl, 0, 4, At(-150, 300, 200, 1, -15), At(560, 260, 200), new FilmSway(Y: 16, Period: 0.6), ease: FilmEase.Out)
            .Shot(Owl, 4, Next, At(560, 260, 200), At(420, 220, 220), new FilmSway(Y: 18, Rotation: 10, Period: 0.5))
            .Shot(Owl, Next, Closing, At(420, 220, 220), At(300, 260, 240), new FilmSway(Rotation: 8, Period: 0.9))
            .Shot(Chest, 0, Found, At(640, 500, 320), sway: new FilmSway(Rotation: 5, Period: 0.3))
            .Shot(Open, Found, Closing, At(640, 500, 330), sway: new FilmSway(Scale: 0.03f, Period: 0.8));
        Burst(film, Prefix + "moneda", Found, (640, 470));
        film.Shot(Prefix + "chispas", Found, Found + 1.5, At(640, 420, 120, 1), At(640, 380, 420, 0));
        // Each balloon takes 6 s to rise, so the last, delayed by 2.6 s, leaves at 14.6 s, after
        // the prize has begun to appear.
        Rise(film, Prefix + "globo", 6, [(200, 0), (1080, 0.7), (880, 1.6), (380, 2.6)]);
        film.Shot(Prefix + "confeti", 6.5, Next, At(1050, 200, 150), sway: new FilmSway(Rotation: 12, Period: 0.6));
        Prize(film, Prefix + "trofeo", (640, 190));
        Twinkles(film, 8, Closing, [(140, 110), (1150, 130), (1000, 560), (250, 520)]);
        return film.Build(Closing, "#AEDDFF");
    }

    /// <summary>The ship crosses the stars to its planet, where the treasure opens at 5 s; at 13.5 s the ship sets off again.</summary>
    public static Film SpaceVoyage(int mission)
    {
        // The ship's shots join at 4.4 s and at Next in the same way. The last carries it off the
        // top right by 16.5 s, and no later shot brings it back.
        var film = new FilmBuilder()
            .Shot($"{Prefix}Fondos/Espacio{mission}", 0, Closing, At(640, 360, 1280), At(640, 360, 1320))
            .Shot(Prefix + "estrella-fugaz", 0.5, 2.5, At(1300, 80, 120), At(300, 300, 120))
            .Shot(Prefix + "cometa", 9, 12, At(-100, 120, 140), At(1400, 260, 140))
            .Shot(Prefix + "satelite", 0, Closing, At(1100, 140, 110), At(180, 120, 110), new FilmSway(Rotation: 15, Period: 2))
            .Shot(Prefix + "planeta", 0, Closing, At(230, 560, 200), At(260, 540, 230), new FilmSway(Rotation: 3, Period: 3))
            .Shot(Prefix + "nave", 0, 4.4, At(-120, 620, 200, 1, 45), At(640, 380, 200, 1, 10), new FilmSway(Y: 12, Period: 0.5), ease: FilmEase.Out)
            .Shot(Prefix + "nave", 4.4, Next, At(640, 380, 200, 1, 10), At(620, 370, 200), new FilmSway(Y: 8, Rotation: 4, Period: 1.1))
            .Shot(Prefix + "nave", Next, Next + 3, At(620, 370, 200), At(1450, -120, 240, 1, 45), new FilmSway(Y: 10, Period: 0.4), ease: FilmEase.InOut)
            .Shot(Chest, 2, Found, At(950, 450, 220), sway: new FilmSway(Rotation: 6, Period: 0.3))
            .Shot(Open, Found, Closing, At(950, 450, 230), sway: new FilmSway(Scale: 0.03f, Period: 0.8));
        Burst(film, Prefix + "gema", Found, (950, 430));
        film.Shot(Prefix + "chispas", Found, Found + 1.5, At(950, 390, 100, 1), At(950, 360, 380, 0))
            .Pop(Prefix + "robot", 6, Closing, At(1160, 430, 190), sway: new FilmSway(Y: 20, Rotation: 8, Period: 0.55))
            .Shot(Prefix + "ovni", Next + 1, Closing, At(-120, 200, 150), At(1000, 180, 150), new FilmSway(Y: 18, Period: 1.2));
        // Prize starts 240 below the place it is given, here y 450, which is the centre of the
        // chest.
        Prize(film, Prefix + "trofeo", (950, 210));
        Twinkles(film, 0, Closing, [(120, 90), (1160, 100), (980, 620), (260, 560), (640, 60)]);
        return film.Build(Closing, "#0F0B33");
    }

    // Eight pieces flung out of a point and fading as they fall away.
    static void Burst(FilmBuilder film, string picture, double at, (float X, float Y) from)
    {
        // Each piece flies for 1.4 s and starts 0.06 s after the one before, so a burst at 5 s
        // ends at 6.82 s.
        for (var i = 0; i < 8; i++)
        {
            // Steps of 45 degrees, turned by 0.3 radians so that no piece flies exactly level or
            // upright.
            var angle = (i * MathF.PI / 4) + 0.3f;
            // The absolute sine sends both halves of the circle upwards, so each piece ends at
            // least 40 above its origin. The first, from (640, 470), ends near (1003, 341),
            // transparent and turned once round.
            var to = At(from.X + (MathF.Cos(angle) * 380), from.Y - (MathF.Abs(MathF.Sin(angle)) * 300) - 40, 70, 0, 360);
            film.Shot(picture, at + (i * 0.06), at + 1.4 + (i * 0.06), At(from.X, from.Y, 50), to, ease: FilmEase.Out);
        }
    }

    static void Rise(FilmBuilder film, string picture, double from, (float X, double Delay)[] starts)
    {
        // Both ends lie outside the stage, at y 820 and -120, so the pictures neither appear nor
        // vanish in view.
        foreach (var (x, delay) in starts)
            film.Shot(picture, from + delay, from + delay + 6, At(x, 820, 120), At(x + 40, -120, 120), new FilmSway(X: 25, Rotation: 8, Period: 1.4));
    }

    // The prize rises out of the chest as the next mission is announced, and glows until the end.
    static void Prize(FilmBuilder film, string picture, (float X, float Y) at) =>
        film.Shot(picture, Next, Next + 1.2, At(at.X, at.Y + 240, 60, 0), At(at.X, at.Y, 260), ease: FilmEase.OutBack)
            .Shot(picture, Next + 1.2, Closing, At(at.X, at.Y, 260), sway: new FilmSway(Y: 10, Scale: 0.04f, Period: 1.2))
            .Shot(Prefix + "estrella", Next + 1, Closing, At(at.X - 180, at.Y - 40, 80), sway: new FilmSway(Scale: 0.3f, Rotation: 20, Period: 0.8))
            .Shot(Prefix + "estrella", Next + 1.3, Closing, At(at.X + 180, at.Y - 60, 70), sway: new FilmSway(Scale: 0.3f, Rotation: 20, Period: 0.9, Phase: 0.5));

    static void Twinkles(FilmBuilder film, double from, double to, (float X, float Y)[] places)
    {
        // Period and phase grow with the index, so the stars do not pulse together: the third has
        // a period of 1.04 s and a phase of 0.4.
        for (var i = 0; i < places.Length; i++)
            film.Shot(Prefix + "estrella", from, to, At(places[i].X, places[i].Y, 50, 0.9), sway: new FilmSway(Scale: 0.35f, Rotation: 15, Period: 0.7 + (i * 0.17), Phase: i * 0.2));
    }
}
