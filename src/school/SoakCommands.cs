/*
 * Adds two hidden commands that work directly on a data file, each in its own process. soak-writer
 * commits documents from parallel writers and prints an id only after its commit has returned, so
 * the printed ids are the ones to look for after a kill. soak-claim signs in, says it is ready,
 * waits for a file to appear and then tries to become a room's host, so that several processes can
 * be set off together.
 */
using System.CommandLine;
using System.Globalization;
using Nuvaro.Backend;
using Nuvaro.Backend.Client;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Rules;

namespace Nuvaro.School;

/// <summary>
/// Helpers for the durability checks, run as child processes and killed at will: a writer that
/// prints each write once it is acknowledged, and one device's room claim.
/// </summary>
public static class SoakCommands
{
    public const string WriterPrefix = "Soak/";

    public static void Add(RootCommand root, Option<string?> data)
    {
        var writer = new Command("soak-writer", "Write numbered documents until killed, printing each acknowledged number") { Hidden = true };
        writer.SetAction(p => WriteUntilKilled(DataFile.Resolve(p.GetValue(data))));
        root.Subcommands.Add(writer);

        var room = new Option<string>("--room") { Required = true };
        var email = new Option<string>("--email") { Required = true };
        var go = new Option<string>("--go") { Required = true, Description = "Claim once this file exists" };
        var claim = new Command("soak-claim", "Sign in as a student (password on standard input) and claim a room's host") { Hidden = true };
        claim.Options.Add(room);
        claim.Options.Add(email);
        claim.Options.Add(go);
        claim.SetAction(async (p, cancel) =>
        {
            var file = DataFile.Resolve(p.GetValue(data));
            var service = new BackendService(new BackendOptions { DataFile = file });
            var profile = Directory.CreateTempSubdirectory("nuvaro-claim-").FullName;
            await using var client = Backends.Embedded(service, profile, new ClientOptions { Context = null });
            var user = await client.SignInWithEmailAsync(p.GetValue(email)!, Console.In.ReadLine() ?? "");
            Console.Out.WriteLine("ready");
            while (!File.Exists(p.GetValue(go)))
            {
                await Task.Delay(5, cancel);
            }

            // The process id picks the last part of the address and keeps it between 0 and 249:
            // 1234 % 250 is 234, which gives 10.0.0.234. Process ids that differ by a multiple of
            // 250 share an address.
            var won = await RoomClaim.ClaimAsync(client, p.GetValue(room)!, user.Uid, "10.0.0." + Environment.ProcessId % 250);
            Console.Out.WriteLine(won ? "host" : "client");
            Directory.Delete(profile, recursive: true);
        });
        root.Subcommands.Add(claim);
    }

    /// <summary>Four writers at once, so that writes are committed in groups and the log is checkpointed meanwhile.</summary>
    static void WriteUntilKilled(string file)
    {
        var service = new BackendService(new BackendOptions { DataFile = file });
        var padding = new string('n', 2048);
        var printing = new Lock();
        Parallel.For(0, 4, writer =>
        {
            for (var n = 0L; n < long.MaxValue; n++)
            {
                // The writer's number keeps the four from writing the same document: writer 2 at n
                // = 15 gives 2-000000015.
                var id = string.Create(CultureInfo.InvariantCulture, $"{writer}-{n:D9}");
                service.Documents.Commit(Caller.Commands, CommitRequest.Of(new DocumentWrite(
                    WriteKind.Set, WriterPrefix + id, new DocumentData { ["n"] = n, ["relleno"] = padding })));
                // Reached only once Commit has returned, so a kill in between leaves a document
                // committed but not printed. The lock keeps each id and its flush together, and
                // the flush gets the line out before this writer's next commit.
                lock (printing)
                {
                    Console.Out.WriteLine(id);
                    Console.Out.Flush();
                }
            }
        });
    }
}
