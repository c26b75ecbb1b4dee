/*
 * Pairs each film with its path, taking the letters from LetterFilm.All and the missions from 1 to
 * 7. The sequence is lazy: a film is made, and its clip lengths asked for, only as the caller
 * reaches it. With 31 letters and 7 missions at three films each, it yields 93 + 21 = 114.
 */
using Nuvaro.Engine.Video;

namespace Nuvaro.Media.Films;

/// <summary>Every film the game plays, by the video path it asks for.</summary>
public static class FilmSet
{
    const string Letters = "Media/Letras/", Words = "Media/Figuras/";

    /// <summary>What each mission's intro carries up in its bubbles: letters, then syllables' letters, words, sentences.</summary>
    static readonly string[][] IntroItems =
    [
        [Letters + "LetrasSinImagen/_o", Letters + "LetrasSinImagen/_m", Letters + "LetrasSinImagen/_s"],
        [Letters + "LetrasImagen/m", Letters + "LetrasImagen/p", Letters + "LetrasImagen/s"],
        [Words + "FigurasM3/MAMA1", Words + "FigurasM3/MIMO", Words + "FigurasM3/PUMA"],
        [Words + "FigurasM3/TIZA", Words + "FigurasM3/RISA", Words + "FigurasM5/MOLINO"],
        [Words + "FigurasM5/MACETA", Words + "FigurasM5/POMADA", Words + "FigurasM5/LAGARTO"],
        [Words + "FigurasM6/BLUSA", Words + "FigurasM6/BROCHA", Words + "FigurasM6/FRUTA"],
        [Words + "FigurasM7/Oraciones/EL_OSO_CAMINA_CON_LA_PATA_HERIDA", Words + "FigurasM7/Oraciones/EL_AEROPUERTO_ES_GRANDE", Words + "FigurasM7/Oraciones/VENEZUELA_ES_CALUROSA"],
    ];

    /// <param name="seconds">The length of a clip, by name.</param>
    public static IEnumerable<(string Path, Film Film)> All(Func<string, double> seconds)
    {
        // The index chooses the background colour, which repeats after five letters, so inserting
        // a letter shifts the colours of those after it.
        for (var i = 0; i < LetterFilm.All.Count; i++)
        {
            foreach (var film in LetterFilms.Of(LetterFilm.All[i], i, seconds))
                yield return film;
        }
        for (var mission = 1; mission <= 7; mission++)
        {
            // Missions count from 1 and the table from 0, so mission 7 reads row 6; a further
            // mission needs its own row.
            yield return (FilmPaths.Intro(mission), MissionFilms.IntroOf(mission, IntroItems[mission - 1]));
            yield return (FilmPaths.Closing(mission, secondGeneration: false), MissionFilms.TreasureHunt(mission));
            yield return (FilmPaths.Closing(mission, secondGeneration: true), MissionFilms.SpaceVoyage(mission));
        }
    }
}
