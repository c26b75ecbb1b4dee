using System.Text;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Storage;

namespace Nuvaro.Accounts.Textos;

/// <summary>
/// The user texts of the sign-in scene: one table, "UI NuvaroZK", keyed by the Spanish text and
/// read from every table file of this folder, so each part of the scene keeps its own file.
/// </summary>
public static class TextosCuentas
{
    public const string Tabla = "UI NuvaroZK";

    const string Prefijo = "Nuvaro.Accounts.Textos.";

    /// <summary>The game's localization, with this table added the first time it is asked for.</summary>
    public static Localization Localizacion(Game juego)
    {
        return juego.Services.GetOrAdd(() =>
        {
            var localizacion = juego.Services.GetOrAdd(() => new Localization(juego.Log.Warning));
            localizacion.Add(Leer());
            return new TablaCargada(localizacion);
        }).Localizacion;
    }

    /// <summary>The text of <paramref name="clave"/> in the chosen locale.</summary>
    public static string Texto(Game juego, string clave) => Localizacion(juego).Get(Tabla, clave);

    /// <summary>
    /// Joins the table files into one table. A key may stand in two files only with the same
    /// texts; anything else is a clash that would show one part of the scene the other's words.
    /// </summary>
    public static StringTable Leer()
    {
        var ensamblado = typeof(TextosCuentas).Assembly;
        var archivos = ensamblado.GetManifestResourceNames()
            .Where(n => n.StartsWith(Prefijo, StringComparison.Ordinal) && n.EndsWith(".tsv", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .ToList();
        if (archivos.Count == 0)
            throw new InvalidOperationException("The accounts have no string table file.");
        var tablas = archivos.Select(n => StringTable.Parse(n[Prefijo.Length..], LeerRecurso(ensamblado, n))).ToList();
        return Unir(tablas);
    }

    public static StringTable Unir(IReadOnlyList<StringTable> tablas)
    {
        var idiomas = tablas[0].Locales;
        var filas = new Dictionary<string, (string Archivo, string[] Textos)>(StringComparer.Ordinal);
        foreach (var tabla in tablas)
        {
            if (!tabla.Locales.SequenceEqual(idiomas, StringComparer.Ordinal))
                throw new FormatException($"The string table file '{tabla.Name}' has the locales {string.Join(", ", tabla.Locales)}, not {string.Join(", ", idiomas)}.");
            foreach (var clave in tabla.Keys)
            {
                var textos = idiomas.Select(i => tabla.TryGet(clave, i, out var t) ? t : "").ToArray();
                if (filas.TryGetValue(clave, out var previa) && !previa.Textos.SequenceEqual(textos, StringComparer.Ordinal))
                    throw new FormatException($"The key \"{clave}\" has other texts in '{previa.Archivo}' than in '{tabla.Name}'.");
                filas[clave] = (tabla.Name, textos);
            }
        }

        var texto = new StringBuilder().AppendJoin('\t', idiomas).Append('\n');
        foreach (var (_, fila) in filas)
            texto.AppendJoin('\t', fila.Textos.Select(Escapar)).Append('\n');
        return StringTable.Parse(Tabla, texto.ToString());
    }

    static string Escapar(string celda) =>
        celda.Replace("\t", "\\t", StringComparison.Ordinal).Replace("\n", "\\n", StringComparison.Ordinal);

    static string LeerRecurso(System.Reflection.Assembly ensamblado, string nombre)
    {
        using var flujo = ensamblado.GetManifestResourceStream(nombre)!;
        using var lector = new StreamReader(flujo, Encoding.UTF8);
        return lector.ReadToEnd();
    }

    // Marks the game whose localization already holds this table.
    sealed record TablaCargada(Localization Localizacion);
}
