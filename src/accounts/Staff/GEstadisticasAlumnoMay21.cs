using System.Globalization;
using System.Text;
using Nuvaro.Backend;
using Nuvaro.Backend.Client;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Accounts.Staff;

/// <summary>
/// The staff's progress report over the users' documents: one tab-separated row per student with
/// mission 1's statistics per letter. The Q key, released while no field is being typed in, runs
/// the report for the chosen students. Reading needs a staff account signed in.
/// </summary>
public sealed class GEstadisticasAlumnoMay21 : Component
{
    const string Cabecera = "school\tstudentID\tName\t";
    const int FilasPorTanda = 26;

    readonly StringBuilder texto = new();

    /// <summary>The label that shows the report, its columns spaced apart.</summary>
    public required Label Informe { get; init; }

    /// <summary>The report as written so far: tab-separated, one student a line.</summary>
    public string Texto => texto.ToString();

    /// <summary>The line that says what went wrong; the report itself stays as far as it got.</summary>
    public required Label Aviso { get; init; }

    public CamposInforme Campos { get; set; } = CamposInforme.Users;

    /// <summary>The student ids of the report for chosen students.</summary>
    public IReadOnlyList<string> IdsEstudiantes { get; set; } = [];

    IBackendClient Cliente => Game.Services.Get<IBackendClient>();

    protected override void OnEnable() => Game.Keyboard.UnusedKey.Add(AlSoltarTecla);

    protected override void OnDisable() => Game.Keyboard.UnusedKey.Remove(AlSoltarTecla);

    void AlSoltarTecla(KeyInput tecla)
    {
        if (tecla is { Key: "Q", Down: false } && Game.Keyboard.Focused is not { TakesText: true })
        {
            Game.Log.Message("entro Q nuevo ");
            _ = LeerStudentsLista();
        }
    }

    /// <summary>The report for the chosen students: the header once, before the first of them.</summary>
    public async Task LeerStudentsLista()
    {
        if (await Leer() is not { } documentos)
        {
            return;
        }

        var primero = true;
        foreach (var documento in documentos)
        {
            Game.Log.Message("ID " + documento.Id);
            var datos = documento.Data!;
            if (!IdsEstudiantes.Contains(FilaInforme.Campo(datos, Campos.StudentId)))
            {
                continue;
            }

            var cabecera = new StringBuilder(Cabecera);
            var fila = new StringBuilder(FilaInforme.Inicio(datos, Campos));
            if (!Escribir(() =>
            {
                foreach (var (letra, estadistica) in FilaInforme.Estadisticas(datos, Campos))
                {
                    cabecera.Append(letra).Append('\t');
                    var valor = (FilaInforme.Entero(estadistica, Campos.Practicas) * 6) + (FilaInforme.Entero(estadistica, Campos.Ensenanzas) * 24);
                    fila.Append(valor.ToString(CultureInfo.InvariantCulture)).Append('\t');
                }
            }))
            {
                return;
            }

            if (primero)
            {
                Anadir(cabecera + "\n");
                primero = false;
            }

            Anadir(fila + "\n");
            Game.Log.Message("cadena: " + fila + "\n");
        }
    }

    /// <summary>The report for every document, appended in batches of 26 rows after the header.</summary>
    public async Task LeerStudents()
    {
        if (await Leer() is not { } documentos)
        {
            return;
        }

        var tanda = new StringBuilder();
        var filas = 0;
        for (var i = 0; i < documentos.Count; i++)
        {
            Game.Log.Message(documentos[i].Id);
            var datos = documentos[i].Data!;
            var cabecera = new StringBuilder(Cabecera);
            var fila = new StringBuilder(FilaInforme.Inicio(datos, Campos));
            foreach (var (letra, estadistica) in FilaInforme.Estadisticas(datos, Campos))
            {
                cabecera.Append(letra).Append('\t');
                fila.Append(FilaInforme.Campo(estadistica, Campos.Porcentaje)).Append('\t');
            }

            if (i == 0)
            {
                // The header ends its own line, so that the first row does not run on from it.
                Anadir(cabecera + "\n");
            }

            tanda.Append(fila).Append('\n');
            if (++filas == FilasPorTanda)
            {
                Volcar(tanda);
                filas = 0;
            }
        }

        Volcar(tanda);
    }

    void Volcar(StringBuilder tanda)
    {
        if (tanda.Length == 0)
        {
            return;
        }

        Game.Log.Message(tanda.ToString());
        Anadir(tanda.ToString());
        tanda.Clear();
    }

    async Task<IReadOnlyList<DocumentSnapshot>?> Leer()
    {
        Aviso.Text = "";
        if (Cliente.CurrentUser is null)
        {
            Aviso.Text = "Inicie sesión con una cuenta del personal para leer el informe.";
            return null;
        }

        try
        {
            var documentos = await Cliente.ListAsync(Campos.Coleccion);
            Game.Log.Message("Consulta");
            return documentos;
        }
        catch (BackendException e)
        {
            Game.Log.Error("No se pudo leer " + Campos.Coleccion + ": " + e.Message);
            Aviso.Text = e.Error == BackendError.PermissionDenied
                ? "Esta cuenta no es del personal: no puede leer " + Campos.Coleccion + "."
                : "No se pudo leer " + Campos.Coleccion + ": " + e.Message;
            return null;
        }
    }

    bool Escribir(Action paso)
    {
        try
        {
            paso();
            return true;
        }
        catch (FormatException e)
        {
            Game.Log.Error("El informe se detuvo: " + e.Message);
            Aviso.Text = "El informe se detuvo: " + e.Message;
            return false;
        }
    }

    void Anadir(string parte)
    {
        texto.Append(parte);
        // The font has no tab; the copied text keeps them for a spreadsheet.
        Informe.Text = texto.ToString().Replace("\t", "    ", StringComparison.Ordinal);
    }

    /// <summary>Puts the report, as written, on the clipboard.</summary>
    public void Copiar() => Game.Platform.ClipboardText = Texto;

    /// <summary>Empties the report shown.</summary>
    public void Limpiar()
    {
        texto.Clear();
        Informe.Text = "";
    }
}
