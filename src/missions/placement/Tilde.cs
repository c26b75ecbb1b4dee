using System.Text;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Missions.Placement;

/// <summary>
/// An accent mark of the exam's caption: while its node is active, the letter at
/// <see cref="Indice"/> of the caption carries its written accent. The captions are kept without
/// accents and the marks put them on, so one caption serves every group that shares its words.
/// </summary>
public sealed class Tilde(int indice) : Component
{
    public int Indice { get; } = indice;

    /// <summary>The caption as shown: each active mark's vowel with its accent.</summary>
    public static string Aplicar(string subtitulo, params Node?[] marcas)
    {
        var texto = new StringBuilder(subtitulo);
        foreach (var marca in marcas)
        {
            if (marca is { Active: true } && marca.Get<Tilde>() is { } tilde && tilde.Indice < texto.Length)
                texto[tilde.Indice] = ConAcento(texto[tilde.Indice]);
        }
        return texto.ToString();
    }

    static char ConAcento(char vocal) => vocal switch
    {
        'a' => 'á',
        'e' => 'é',
        'i' => 'í',
        'o' => 'ó',
        'u' => 'ú',
        _ => vocal,
    };
}
