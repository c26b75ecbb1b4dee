using System.Security.Cryptography;
using Nuvaro.Backend.Client;
using Nuvaro.Backend.Documents;

namespace Nuvaro.School;

/// <summary>
/// A device's claim on a room's host address, as the game makes it: one transaction that marks
/// the claimer "Host" only while no address is stored. Used to check that one claim wins.
/// </summary>
public static class RoomClaim
{
    public static Task<bool> ClaimAsync(IBackendClient client, string roomId, string uid, string address) =>
        client.RunTransactionAsync(async t =>
        {
            var path = "MultiplayerGame/" + roomId;
            var room = (await t.GetAsync(path)).Data ?? throw new InvalidOperationException("no room " + roomId);
            if (room["IPServerClient"] is string { Length: > 0 })
            {
                return false;
            }

            var students = ((List<object?>)room["MPStudents"]!).Cast<DocumentData>()
                .Select(s => (object?)(s["UserUID"] as string == uid ? new DocumentData(s) { ["TypeConnection"] = "Host" } : s))
                .ToList();
            t.Update(path, new DocumentData { ["IPServerClient"] = address, ["ClaveSala"] = Convert.ToHexString(RandomNumberGenerator.GetBytes(24)), ["MPStudents"] = students });
            return true;
        });
}
