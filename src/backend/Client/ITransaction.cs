namespace Nuvaro.Backend.Client;

/// <summary>Reads through a transaction and stages its writes; nothing is written until the function returns.</summary>
public interface ITransaction
{
    Task<DocumentSnapshot> GetAsync(string path);

    void Set(string path, IEnumerable<KeyValuePair<string, object?>> data);

    void Update(string path, IEnumerable<KeyValuePair<string, object?>> fields);

    void Delete(string path);
}
