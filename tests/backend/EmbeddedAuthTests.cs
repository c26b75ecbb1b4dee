/*
 * Runs the shared sign-in checks against the in-process back end and adds one that needs the data
 * file itself: after an account is deleted, its bytes must be gone as well.
 */
using System.Text;
using Nuvaro.Backend.Documents;

namespace Nuvaro.Backend.Tests;

public sealed class EmbeddedAuthTests : AuthContractTests
{
    protected override IBackendForm CreateForm() => new EmbeddedForm();

    [Fact]
    public async Task A_deleted_family_cannot_be_read_back_from_the_data_file()
    {
        var (client, uid) = await SignedInParent("rigoberta@home.test");
        await client.SetAsync("Parents/" + uid, new DocumentData { ["UserUID"] = uid, ["ParentName"] = "Rigoberta Menchaca" });
        await client.SetAsync("Parents/" + uid + "/Kids/0", new DocumentData { ["Nickname"] = "Ixchel Menchaca" });

        await client.DeleteCurrentUserAsync();

        var file = ((EmbeddedForm)Form).Service.Options.DataFile!;
        // SQLite may hold recent pages in the -wal file, so both are searched. Latin1 turns each
        // byte into one character, so plain ASCII text is found anywhere in the binary data.
        var raw = string.Concat(new[] { file, file + "-wal" }.Where(File.Exists).Select(f => Encoding.Latin1.GetString(File.ReadAllBytes(f))));
        Assert.DoesNotContain("rigoberta@home.test", raw, StringComparison.Ordinal);
        Assert.DoesNotContain("Menchaca", raw, StringComparison.Ordinal);
        Assert.DoesNotContain(uid, raw, StringComparison.Ordinal);
    }
}
