using System.Xml.Linq;
using Microsoft.AspNetCore.DataProtection.Repositories;
using static Quillmere.ContentServer.Data.DatabaseCommands;

namespace Quillmere.ContentServer.Data;

/// <summary>
/// Keeps the keys that protect log-in cookies and form tokens in the database, so that every instance on it accepts
/// what another one issued and a restart signs no one out. The keys are as safe as the database they are in.
/// </summary>
public sealed class DatabaseKeyRing(IContentDatabase database) : IXmlRepository
{
    public IReadOnlyCollection<XElement> GetAllElements()
    {
        using var connection = database.OpenAsync(CancellationToken.None).GetAwaiter().GetResult();
        using var command = Command(connection, "SELECT xml FROM key_ring");
        using var reader = command.ExecuteReader();
        var elements = new List<XElement>();
        while (reader.Read())
            elements.Add(XElement.Parse(reader.GetString(0)));
        return elements;
    }

    public void StoreElement(XElement element, string friendlyName)
    {
        using var connection = database.OpenAsync(CancellationToken.None).GetAwaiter().GetResult();
        // Names are key ids; two instances that made a key at once keep both, and either can read the other's.
        using var command = Command(connection, "INSERT INTO key_ring (name, xml) VALUES (@name, @xml) ON CONFLICT (name) DO NOTHING", null,
            ("@name", friendlyName), ("@xml", element.ToString(SaveOptions.DisableFormatting)));
        command.ExecuteNonQuery();
    }
}
