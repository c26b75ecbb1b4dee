using Nuvaro.Accounts.Cliente;

namespace Nuvaro.Accounts.Tests.Cliente;

/// <summary>The batch ids a computer makes: its own id and a number that never goes back, whatever becomes of the file that keeps them.</summary>
public sealed class NumeracionLotesTests : IDisposable
{
    readonly string perfil = Directory.CreateTempSubdirectory("nuvaro-numeracion-").FullName;
    readonly List<string> avisos = [];

    public void Dispose() => Directory.Delete(perfil, recursive: true);

    [Fact]
    public void Numbers_grow_under_one_computer_id_and_a_damaged_file_numbers_on_under_a_new_one()
    {
        var (equipo, primero) = NumeracionLotes.Leer(NumeracionLotes.NuevoId(perfil, avisos.Add))!.Value;
        Assert.Equal((equipo, primero + 1), NumeracionLotes.Leer(NumeracionLotes.NuevoId(perfil, avisos.Add)));
        Assert.Empty(avisos);

        // Numbers already handed out are never handed out again under the same id.
        File.WriteAllText(NumeracionLotes.Archivo(perfil), "{\"Equipo\": \"" + equipo + "\", \"Num");
        var (otro, numero) = NumeracionLotes.Leer(NumeracionLotes.NuevoId(perfil, avisos.Add))!.Value;
        Assert.NotEqual(equipo, otro);
        Assert.Equal(1, numero);
        var aparte = Assert.Single(Directory.GetFiles(perfil, "*.danado-*"));
        Assert.Contains(avisos, a => a.Contains(aparte, StringComparison.Ordinal));
        Assert.Equal((otro, 2L), NumeracionLotes.Leer(NumeracionLotes.NuevoId(perfil, avisos.Add)));
    }

    [Fact]
    public void A_copy_of_the_profile_in_another_folder_numbers_on_under_an_id_of_its_own_and_the_original_keeps_its()
    {
        var (equipo, _) = NumeracionLotes.Leer(NumeracionLotes.NuevoId(perfil, avisos.Add, "AULA-01"))!.Value;
        var copia = Directory.CreateDirectory(perfil + "-copia").FullName;
        try
        {
            File.Copy(NumeracionLotes.Archivo(perfil), NumeracionLotes.Archivo(copia));

            var (otro, numero) = NumeracionLotes.Leer(NumeracionLotes.NuevoId(copia, avisos.Add, "AULA-01"))!.Value;

            Assert.NotEqual(equipo, otro);
            Assert.Equal(1, numero);
            Assert.Contains(avisos, a => a.Contains(otro, StringComparison.Ordinal));
            Assert.Equal((otro, 2L), NumeracionLotes.Leer(NumeracionLotes.NuevoId(copia, avisos.Add, "AULA-01")));
            Assert.Equal((equipo, 2L), NumeracionLotes.Leer(NumeracionLotes.NuevoId(perfil, avisos.Add, "AULA-01")));
        }
        finally
        {
            Directory.Delete(copia, recursive: true);
        }
    }

    /// <summary>A profile that follows the child from computer to computer takes one id on each, however often it moves.</summary>
    [Fact]
    public void A_profile_moving_between_computers_in_turn_keeps_one_id_a_computer_and_each_numbers_on()
    {
        string[] turnos = ["AULA-01", "AULA-02", "AULA-01", "AULA-02", "aula-01"];
        var ids = turnos.Select(maquina => NumeracionLotes.Leer(NumeracionLotes.NuevoId(perfil, avisos.Add, maquina))!.Value).ToList();

        var (a, b) = (ids[0].Equipo, ids[1].Equipo);
        Assert.NotEqual(a, b);
        Assert.Equal([(a, 1L), (b, 1L), (a, 2L), (b, 2L), (a, 3L)], ids);
    }

    /// <summary>
    /// A numbering file that names no network cards (of an earlier version) may be one imaged onto
    /// every computer of a class: each numbers on under an id of its own, and the file stays readable
    /// by the version before, which reads the id and number last used at its top.
    /// </summary>
    [Theory]
    [InlineData("{\"Equipo\": \"3f9a0c1b2d4e5f67\", \"Numero\": 12}")]
    [InlineData("{\"Equipo\": \"3f9a0c1b2d4e5f67\", \"Numero\": 12, \"Maquina\": \"AULA-01\", \"Carpeta\": \"PERFIL\"}")]
    public void A_file_of_an_earlier_version_numbers_on_under_a_new_id_and_stays_readable_by_it(string anterior)
    {
        File.WriteAllText(NumeracionLotes.Archivo(perfil), anterior.Replace("PERFIL", perfil.Replace("\\", "\\\\"), StringComparison.Ordinal));

        var (equipo, numero) = NumeracionLotes.Leer(NumeracionLotes.NuevoId(perfil, avisos.Add, "AULA-01", ["aa01"]))!.Value;

        Assert.Equal(1, numero);
        Assert.NotEqual("3f9a0c1b2d4e5f67", equipo);
        Assert.Contains(avisos, a => a.Contains(equipo, StringComparison.Ordinal));
        var datos = Nuvaro.Backend.Documents.DocumentJson.Read(File.ReadAllBytes(NumeracionLotes.Archivo(perfil)));
        Assert.Equal((equipo, 1L), (datos["Equipo"], datos["Numero"]));
        Assert.Equal((equipo, 2L), NumeracionLotes.Leer(NumeracionLotes.NuevoId(perfil, avisos.Add, "AULA-01", ["aa01"])));
    }

    /// <summary>
    /// Computers imaged without renaming them share the name and the profile's folder, not their
    /// network cards: each takes an id of its own. A card added or taken out keeps the computer's.
    /// </summary>
    [Fact]
    public void A_copy_on_a_computer_of_the_same_name_and_folder_numbers_apart_and_a_card_changed_keeps_the_id()
    {
        var (equipo, _) = NumeracionLotes.Leer(NumeracionLotes.NuevoId(perfil, avisos.Add, "AULA-01", ["aa01", "aa02"]))!.Value;

        var (otro, numero) = NumeracionLotes.Leer(NumeracionLotes.NuevoId(perfil, avisos.Add, "AULA-01", ["bb01"]))!.Value;
        Assert.NotEqual(equipo, otro);
        Assert.Equal(1, numero);

        Assert.Equal((equipo, 2L), NumeracionLotes.Leer(NumeracionLotes.NuevoId(perfil, avisos.Add, "AULA-01", ["aa02", "aa03"])));
        Assert.Equal((equipo, 3L), NumeracionLotes.Leer(NumeracionLotes.NuevoId(perfil, avisos.Add, "AULA-01", ["aa03"])));
        Assert.Equal((otro, 2L), NumeracionLotes.Leer(NumeracionLotes.NuevoId(perfil, avisos.Add, "AULA-01", ["bb01"])));
    }

    /// <summary>
    /// A profile that cannot keep the numbering (not a folder, or a disk full when the number is
    /// written) gets ids of the earlier form: a number not kept is never handed out, so once the
    /// disk takes writes again the numbering goes on from the last number it kept, used once.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_profile_that_cannot_keep_the_numbering_gets_ids_of_the_earlier_form_and_says_so(bool discoLleno)
    {
        var donde = perfil;
        string? primero = null;
        var nuevo = NumeracionLotes.Archivo(perfil) + ".nuevo";
        if (discoLleno)
        {
            // Every write of the numbering meets a full disk.
            Assert.SkipWhen(!File.Exists("/dev/full"), "no device that is always full here");
            primero = NumeracionLotes.NuevoId(perfil, avisos.Add);
            File.CreateSymbolicLink(nuevo, "/dev/full");
        }
        else
        {
            donde = Path.Combine(perfil, "no-es-carpeta");
            File.WriteAllText(donde, "");
        }

        var ids = new[] { NumeracionLotes.NuevoId(donde, avisos.Add), NumeracionLotes.NuevoId(donde, avisos.Add) };

        Assert.All(ids, id => Assert.Null(NumeracionLotes.Leer(id)));
        Assert.All(ids, id => Assert.Matches("^[A-Za-z0-9-]{1,64}$", id));
        Assert.Contains(avisos, a => a.StartsWith("No se pudo llevar la numeración", StringComparison.Ordinal));
        if (primero is not null)
        {
            File.Delete(nuevo);
            var (equipo, numero) = NumeracionLotes.Leer(primero)!.Value;
            Assert.Equal((equipo, numero + 1), NumeracionLotes.Leer(NumeracionLotes.NuevoId(perfil, avisos.Add)));
        }
    }

    /// <summary>A document that took higher numbers from this computer than its file holds (a profile put back from an older copy) takes the numbering on above them.</summary>
    [Theory]
    [InlineData(7L, 8L)]
    [InlineData(1L, 3L)]
    [InlineData(999_999_999_999_999_999L, 3L)]
    public void The_numbering_goes_on_above_the_number_a_document_took_from_this_computer(long tomado, long siguiente)
    {
        var (equipo, _) = NumeracionLotes.Leer(NumeracionLotes.NuevoId(perfil, avisos.Add))!.Value;
        NumeracionLotes.NuevoId(perfil, avisos.Add);

        var volvio = NumeracionLotes.NoMenosQue(perfil, new Dictionary<string, long> { [equipo] = tomado, ["e5"] = 50 }, avisos.Add);

        Assert.Equal(siguiente == tomado + 1 ? equipo : null, volvio);

        Assert.Equal((equipo, siguiente), NumeracionLotes.Leer(NumeracionLotes.NuevoId(perfil, avisos.Add)));
        Assert.Empty(avisos);
    }

    /// <summary>
    /// Two windows of the program on one profile take batch ids at the same moment: no id is handed
    /// out twice, and neither window's numbers go back below one it handed out already.
    /// </summary>
    [Fact]
    public void Two_programs_numbering_in_one_profile_at_once_never_hand_out_one_id_twice_nor_go_back()
    {
        NumeracionLotes.NuevoId(perfil, avisos.Add);
        var porPrograma = new[] { new List<string>(), new List<string>() };
        using var salida = new Barrier(porPrograma.Length);
        var programas = porPrograma.Select(ids => new Thread(() =>
        {
            salida.SignalAndWait();
            for (var i = 0; i < 300; i++)
                ids.Add(NumeracionLotes.NuevoId(perfil, _ => { }));
        })).ToList();
        programas.ForEach(t => t.Start());
        programas.ForEach(t => t.Join());

        var repetidos = porPrograma.SelectMany(ids => ids).GroupBy(id => id).Count(g => g.Count() > 1);
        var atras = porPrograma.Select(ids => ids.Select(NumeracionLotes.Leer).OfType<(string Equipo, long Numero)>().ToList())
            .Sum(numerados => numerados.Zip(numerados.Skip(1)).Count(par => par.First.Equipo == par.Second.Equipo && par.Second.Numero <= par.First.Numero));
        Assert.Equal((0, 0), (repetidos, atras));
    }

    [Theory]
    [InlineData("3f9a0c1b2d4e5f67-12", "3f9a0c1b2d4e5f67", 12L)]
    [InlineData("e5-1", "e5", 1L)]
    [InlineData("8c6f1e4a-0b2d-4c3e-9f10-123456789012", null, 0L)]
    [InlineData("e5-0", null, 0L)]
    [InlineData("-7", null, 0L)]
    [InlineData("e5-", null, 0L)]
    [InlineData("e5-1234567890123456789", null, 0L)]
    [InlineData("012345678901234567890123456789012-1", null, 0L)]
    public void Only_ids_of_a_computer_and_a_number_above_0_are_read_as_numbered(string id, string? equipo, long numero) =>
        Assert.Equal(equipo is null ? null : (equipo, numero), NumeracionLotes.Leer(id));
}
