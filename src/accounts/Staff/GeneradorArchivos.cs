using System.Text;
using Nuvaro.Content.Carga;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Accounts.Staff;

/// <summary>
/// Writes the shell commands that copy the template sound asset under the names of new words and
/// syllables, named as the sound list names their clips ("MUÑECA" gives "PAL_MUN3ECA").
/// The Q key, released while no field is being typed in, writes the words' commands.
/// </summary>
public sealed class GeneradorArchivos : Component
{
    public static readonly IReadOnlyList<string> Palabras =
    [
        "CARIÑOSA", "A", "SU", "CON", "MUÑECA", "BONITA", "PIZARRA", "BLANCA", "CARRO", "SABROSA",
        "PATA", "HERIDA", "MAL", "PASTEL", "SOBRE", "HIELO", "DURO", "HERMOSA", "ASUSTADO", "CALUROSA",
    ];

    public static readonly IReadOnlyList<string> Silabas = ["JUE", "VUE", "ZUL", "CUAN", "DUER"];

    /// <summary>The label that shows the commands last written.</summary>
    public required Label Comandos { get; init; }

    protected override void OnEnable() => Game.Keyboard.UnusedKey.Add(AlSoltarTecla);

    protected override void OnDisable() => Game.Keyboard.UnusedKey.Remove(AlSoltarTecla);

    void AlSoltarTecla(KeyInput tecla)
    {
        if (tecla is { Key: "Q", Down: false } && Game.Keyboard.Focused is not { TakesText: true })
        {
            Game.Log.Message("Q");
            GenPalabras();
        }
    }

    public string GenPalabras() => Generar(Palabras, "cp PAL_B.asset PAL_");

    public string GenSilabas() => Generar(Silabas, "cp SIL_AC.asset SIL_");

    string Generar(IEnumerable<string> nombres, string orden)
    {
        var texto = new StringBuilder();
        foreach (var nombre in nombres)
        {
            texto.Append(orden).Append(CargaUOraciones.ConvertirCaracteres(nombre)).Append(".asset\n");
        }

        Game.Log.Message(texto.ToString());
        Comandos.Text = texto.ToString();
        return texto.ToString();
    }
}
