using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Storage;

namespace Nuvaro.Framework.Debug;

/// <summary>A sample keeper of a score and a high score in the preferences; the first one of a game is its <see cref="instance"/>.</summary>
public sealed class DataController : Component
{
    public const string DATA_SCORE = "score";
    public const string DATA_HIGHSCORE = "highscore";
    public const int DEFAULT_INT = 0;

    /// <summary>The first one created in <paramref name="juego"/>; later ones live on but are not it.</summary>
    public static DataController? instance(Game juego) => juego.RecordedSingle<DataController>();

    /// <summary>Never below 0; a score above the high score raises it.</summary>
    public int Score
    {
        get => GetInt(DATA_SCORE);
        set
        {
            var puntos = Math.Max(0, value);
            SaveInt(DATA_SCORE, puntos);
            if (Highscore < puntos)
                Highscore = puntos;
        }
    }

    public int Highscore
    {
        get => GetInt(DATA_HIGHSCORE);
        set => SaveInt(DATA_HIGHSCORE, value);
    }

    protected override void OnCreate() => Game.RecordSingle(this);

    public void SaveInt(string key, int value) => Preferencias.SetInt(key, value);

    public int GetInt(string key) => Preferencias.GetInt(key, DEFAULT_INT);

    Preferences Preferencias => Game.Services.Get<Preferences>();
}
