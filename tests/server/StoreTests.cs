using System.Text.Json;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tests.Support;

namespace Wyrmspin.Server.Tests;

public class StoreTests : ServerTest
{
    // Accounts saved before the stored form was generated at build time were written by reflection, and must read the same.
    [Fact]
    public void The_generated_stored_form_is_the_one_written_by_reflection()
    {
        var account = LonePlayer.Create(Tables, TableFolder, Clock.Now).Account;
        string byReflection = JsonSerializer.Serialize(account);

        Assert.Equal(byReflection, JsonSerializer.Serialize(account, StoreJson.Default.Account));
        var read = JsonSerializer.Deserialize(byReflection, StoreJson.Default.Account)!;
        Assert.Equal(byReflection, JsonSerializer.Serialize(read));
    }
}
