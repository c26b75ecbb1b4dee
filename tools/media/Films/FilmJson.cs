using System.Text.Json;
using System.Text.Json.Serialization;
using Nuvaro.Engine.Video;

namespace Nuvaro.Media.Films;

/// <summary>Writes a film as the player reads it, leaving out the frames and sway a shot does not use.</summary>
public static class FilmJson
{
    static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        WriteIndented = true,
    };

    public static string Write(Film film) => JsonSerializer.Serialize(film, Options) + "\n";
}
