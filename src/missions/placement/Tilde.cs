using System.Text;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Missions.Placement;

/// <summary>
/// An accent mark of the exam's caption: while its node is active, the vowels at
/// <see cref="Indices"/> of the caption carry their written accents (a position past the end of a
/// shorter caption marks nothing). The captions are kept without accents and the marks put them
/// on, so one caption serves every group that shares its words.
/// </summary>
public sealed class Tilde(params int[] indices) : Component
{
    public IReadOnlyList<int> Indices { get; } = indices;

    /// <summary>The caption as shown: each active mark's vowel with its accent.</summary>
    public static string Aplicar(string subtitulo, params Node?[] marcas)
    {
        var texto = new StringBuilder(subtitulo);
        foreach (var marca in marcas)
        {
            if (marca is not { Active: true } || marca.Get<Tilde>() is not { } tilde)
                continue;
            foreach (var indice in tilde.Indices.Where(i => i < texto.Length))
                texto[indice] = ConAcento(texto[indice]);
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
