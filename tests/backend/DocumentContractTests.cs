/*
 * Checks how documents behave through a BackendClient, on whichever back end a subclass supplies
 * in CreateForm. The tests sign in a parent or a student, write with whole sets, updates or
 * transactions, and judge the result by reading it back or by the snapshots a listener receives.
 * Changes from outside the client come from Commands, which plays the teacher on the same back
 * end. Where order or racing matters, calls are started without being awaited and are gathered
 * later.
 */
using Nuvaro.Backend.Client;
using Nuvaro.Backend.Documents;

namespace Nuvaro.Backend.Tests;

/// <summary>Documents, transactions and the listener, for every form.</summary>
public abstract class DocumentContractTests : ContractTests
{
    /// <summary>
    /// Builds a new tree on each call, so the expected value shares no object with the one that was
    /// written. The values sit near the edges of their kinds: 2.0 could pass for a whole number,
    /// $raro starts with the sign the JSON form reserves for its own markers, and 999,999,999 is
    /// the last nanosecond count before a full second.
    /// </summary>
    static DocumentData EveryKind() => new()
    {
        ["Datos"] = new DocumentData
        {
            ["Zeta"] = 1L,
            ["Alfa"] = 2.0,
            ["$raro"] = "dólar",
            ["Lista"] = new List<object?> { null, true, -3L, 0.25, "ñ", new Timestamp(1, 999_999_999) },
        },
        ["Nada"] = null,
        ["Desde"] = Timestamp.Epoch,
    };

    [Fact]
    public async Task Every_value_kind_comes_back_as_written_in_key_order()
    {
        var (client, uid) = await SignedInParent();
        await client.SetAsync($"Parents/{uid}/Kids/0", EveryKind());
        var read = (await client.GetAsync($"Parents/{uid}/Kids/0")).Data!;
        Assert.True(DocumentValues.Same(EveryKind(), read));
        // Zeta stays before Alfa, so the keys come back in the order they were added and not
        // sorted.
        Assert.Equal(["Zeta", "Alfa", "$raro", "Lista"], ((DocumentData)read["Datos"]!).Keys);
        // 2.0 has no fraction, so text that dropped the ".0" would come back as a long.
        Assert.IsType<double>(((DocumentData)read["Datos"]!)["Alfa"]);
        // A field holding null is present in the document, unlike a field that was never written.
        Assert.True(read.ContainsKey("Nada"));
        Assert.False(read.ContainsKey("Ausente"));
    }

    [Fact]
    public async Task The_server_time_marker_is_filled_in_a_whole_write_and_an_update()
    {
        var (client, uid) = await SignedInParent();
        await client.SetAsync($"Parents/{uid}", new DocumentData { ["LastLoginDate"] = ServerTime.Marker, ["UserUID"] = uid });
        Assert.IsType<Timestamp>((await client.GetAsync($"Parents/{uid}")).Data!["LastLoginDate"]);
        // Here the marker sits one map down, so filling only the top-level fields would leave it
        // in place.
        await client.UpdateAsync($"Parents/{uid}", new DocumentData { ["LastLogs"] = new DocumentData { ["k"] = ServerTime.Marker } });
        var logs = (DocumentData)(await client.GetAsync($"Parents/{uid}")).Data!["LastLogs"]!;
        Assert.IsType<Timestamp>(logs["k"]);
    }

    [Fact]
    public async Task An_update_sets_dotted_paths_replaces_named_maps_and_keeps_other_fields()
    {
        var (client, uid) = await SignedInParent();
        var path = $"Parents/{uid}/Kids/0";
        await client.SetAsync(path, new DocumentData
        {
            ["Nickname"] = "Leo",
            ["Desconocido"] = "se guarda",
            ["Alumno"] = new DocumentData
            {
                ["MisionActual"] = 1L,
                ["EtapaActual"] = 1L,
                ["AprendizajeM1v2"] = new DocumentData { ["A"] = 1L, ["B"] = new DocumentData { ["C"] = 2L, ["D"] = 3L } },
            },
        });
        // A dotted key walks down the maps and sets only its last step: C becomes 20, while D and
        // A are left alone.
        await client.UpdateAsync(path, new DocumentData { ["Alumno.AprendizajeM1v2.B.C"] = 20L });
        // The path ends at B and its value is a map, so B is replaced and not merged: C and D are
        // gone, E alone remains, and A beside it is still 1.
        await client.UpdateAsync(path, new DocumentData { ["Alumno.AprendizajeM1v2.B"] = new DocumentData { ["E"] = 5L } });
        var read = (await client.GetAsync(path)).Data!;
        Assert.Equal("se guarda", read["Desconocido"]);
        var alumno = (DocumentData)((DocumentData)read["Alumno"]!)["AprendizajeM1v2"]!;
        Assert.Equal(1L, alumno["A"]);
        Assert.Equal(["E"], ((DocumentData)alumno["B"]!).Keys);

        // An update needs an existing document. It fails with NotFound and leaves nothing behind,
        // whereas SetAsync creates the document.
        var missing = await Assert.ThrowsAsync<BackendException>(() => client.UpdateAsync($"Parents/{uid}/Kids/9", new DocumentData { ["Nickname"] = "x" }));
        Assert.Equal(BackendError.NotFound, missing.Error);
        Assert.False((await client.GetAsync($"Parents/{uid}/Kids/9")).Exists);
    }

    [Fact]
    public async Task Data_is_copied_at_call_time_and_one_clients_writes_apply_in_order()
    {
        var (client, uid) = await SignedInParent();
        var path = $"Parents/{uid}/Kids/0";
        var alumno = new Dictionary<string, object?> { ["MisionActual"] = 1L, ["EtapaActual"] = 1L, ["Monedas"] = 1L };
        // Started but not awaited, so the caller's dictionary is changed while this write may
        // still be under way.
        var first = client.SetAsync(path, new DocumentData { ["Alumno"] = alumno });
        alumno["Monedas"] = 999L;
        // ToList starts the forty updates one after another, with the values 2 to 41, and waits
        // for none. The stored value ends at 41 only if they are applied in the order of the
        // calls. Prepending the first write just lets WhenAll await it too.
        var saves = Enumerable.Range(2, 40)
            .Select(n => client.UpdateAsync(path, new DocumentData { ["Alumno.Monedas"] = (long)n }))
            .Prepend(first).ToList();
        await Task.WhenAll(saves);
        Assert.Equal(41L, ((DocumentData)(await client.GetAsync(path)).Data!["Alumno"]!)["Monedas"]);
    }

    [Fact]
    public async Task Delete_and_list_work_on_the_parents_logs_whose_ids_hold_colons_and_blanks()
    {
        var (client, uid) = await SignedInParent();
        var ids = new[] { "26-01-02 10:00:00 to 26-01-03 11:00:00", "26-02-02 10:00:00 to 26-02-03 11:00:00" };
        foreach (var id in ids)
        {
            await client.SetAsync($"Parents/{uid}/Logs/{id}", new DocumentData { ["Logs"] = new DocumentData { ["a"] = "b" } });
        }

        // The comparison is by sequence; the two ids were created in this order and also sort in
        // it.
        Assert.Equal(ids, (await client.ListAsync($"Parents/{uid}/Logs")).Select(d => d.Id));
        await client.DeleteAsync($"Parents/{uid}/Logs/{ids[0]}");
        Assert.Equal([ids[1]], (await client.ListAsync($"Parents/{uid}/Logs")).Select(d => d.Id));
    }

    [Fact]
    public async Task Twenty_simultaneous_room_claims_give_exactly_one_host()
    {
        var students = Enumerable.Range(0, 20).Select(i => $"alumno{i}@school.test").ToList();
        // The lists run in step: uids[i], students[i] and clients[i] are the same student, which
        // the claims below rely on.
        var uids = students.Select(e => NewStudent(e)).ToList();
        Commands.OpenRoom("sala 1", 2, 1, 0, students);
        var clients = new List<BackendClient>();
        foreach (var email in students)
        {
            var client = Form.NewClient();
            await client.SignInWithEmailAsync(email, TestBackend.Password);
            clients.Add(client);
        }

        // ToList starts all twenty transactions before any is awaited, so they compete for the
        // same room.
        var claims = clients.Select((client, i) => client.RunTransactionAsync(async t =>
        {
            // Reading through t ties the check to the update that follows. With a plain client
            // read, two claims could both find the address empty and both write.
            var room = (await t.GetAsync("MultiplayerGame/sala 1")).Data!;
            // Null and the empty string both count as unclaimed; any other text means that a host
            // is already there.
            if (room["IPServerClient"] is string { Length: > 0 })
            {
                return false;
            }

            // The list is one field, so it is written back whole, with the caller's own entry
            // copied and marked Host and the others passed on as read.
            var list = ((List<object?>)room["MPStudents"]!).Cast<DocumentData>()
                .Select(s => (object?)(s["UserUID"] as string == uids[i] ? new DocumentData(s) { ["TypeConnection"] = "Host" } : s)).ToList();
            t.Update("MultiplayerGame/sala 1", new DocumentData { ["IPServerClient"] = $"10.0.0.{i}", ["MPStudents"] = list });
            return true;
        })).ToList();

        var results = await Task.WhenAll(claims);
        // Assert.Single returns the one index whose claim gave true, so the stored address can be
        // matched to the client that was told it won.
        var winner = Assert.Single(Enumerable.Range(0, 20), i => results[i]);
        var stored = (await clients[0].GetAsync("MultiplayerGame/sala 1")).Data!;
        Assert.Equal($"10.0.0.{winner}", stored["IPServerClient"]);
        Assert.Single(((List<object?>)stored["MPStudents"]!).Cast<DocumentData>(), s => (string)s["TypeConnection"]! == "Host");
    }

    [Fact]
    public async Task An_exception_in_a_transaction_aborts_it_and_writes_nothing()
    {
        var (client, uid) = await SignedInParent();
        var path = $"Parents/{uid}";
        // The type argument is spelled out because the lambda only throws, which leaves the
        // compiler no result to infer it from.
        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => client.RunTransactionAsync<bool>(async t =>
        {
            await t.GetAsync(path);
            t.Update(path, new DocumentData { ["ParentName"] = "no" });
            throw new InvalidOperationException("no hay aula");
        }));
        // The caller gets the exception thrown in the body, with its own type and message, not one
        // wrapped in a BackendException.
        Assert.Equal("no hay aula", error.Message);
        Assert.False((await client.GetAsync(path)).Data!.ContainsKey("ParentName"));
    }

    [Fact]
    public async Task The_listener_shows_outside_changes_and_confirms_own_writes_only_with_a_server_time()
    {
        var (client, uid) = await SignedInStudent();
        var path = "Students/" + uid;
        var seen = new Snapshots();
        var listening = client.Listen(path, seen.Add);
        // The listener reports the current document first, before anything has changed.
        Assert.Equal("Ana", seen.NextConfirmed().Data!["Name"]);

        Commands.Assign("ana@school.test", 3, 2);
        Assert.Equal(3L, seen.NextConfirmed().Data!["MisionPredefinida"]);

        await client.UpdateAsync(path, new DocumentData { ["MisionPredefinida"] = 0L });
        // An own write shows at once as pending. No confirming snapshot follows, since the data
        // would be the same: the next one taken below already belongs to the marker write.
        var pending = seen.Next();
        Assert.True(pending.HasPendingWrites);
        Assert.Equal(0L, pending.Data!["MisionPredefinida"]);

        await client.UpdateAsync(path, new DocumentData { ["LastEvaluationDate"] = ServerTime.Marker });
        var marked = seen.Next();
        Assert.True(marked.HasPendingWrites);
        // Until the back end has set the time the marker reads as null, so code that listens must
        // accept null here. The second snapshot then brings the Timestamp.
        Assert.Null(marked.Data!["LastEvaluationDate"]);
        var confirmed = seen.Next();
        Assert.False(confirmed.HasPendingWrites);
        Assert.IsType<Timestamp>(confirmed.Data!["LastEvaluationDate"]);

        Commands.RequestTest("ana@school.test");
        var outside = seen.NextConfirmed();
        Assert.IsType<Timestamp>(outside.Data!["CreationDateExam"]);
        Assert.Equal(0L, outside.Data!["MisionPredefinida"]);

        listening.Dispose();
        var later = new Snapshots();
        using var second = client.Listen(path, later.Add);
        // Takes the opening snapshot first, so that the next confirmed one is the change made
        // below.
        later.NextConfirmed();
        Commands.Assign("ana@school.test", 5, 1);
        Assert.Equal(5L, later.NextConfirmed().Data!["MisionPredefinida"]);
        // The second listener has received the change by now, which gives the disposed one its
        // chance to show it wrongly. Zero also means that no earlier snapshot was left unread.
        Assert.Equal(0, seen.Count);
    }
}
