using System.Net;
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using morvane;
using Tierwatch.Server;

namespace Tierwatch.Harness;

/// <summary>
/// Feeds damaged inputs to each door of the system: requests to the server, tables, bundles, the settings file, and
/// replies to the client's codec. Each must end accepted or in a clear error; anything else is counted as a fault, and
/// so is a refused request that changed the account.
/// </summary>
public sealed partial class DamagedInputs(int seed)
{
    private readonly Dice _dice = new(seed);
    private readonly Damage _damage = new(seed);

    public DamageCounts Counts { get; } = new();

    /// <summary>Spreads a number of inputs over the doors, most of them over the requests.</summary>
    public DamageCounts Run(int inputs)
    {
        int[] shares = [inputs * 55 / 100, inputs * 15 / 100, inputs / 10, inputs / 20, inputs / 20];
        Requests(shares[0]);
        Tables(shares[1]);
        Bundles(shares[2]);
        Settings(shares[3]);
        Configurations(shares[4]);
        Replies(inputs - shares.Sum());
        return Counts;
    }

    /// <summary>Every command with its fields spoilt, or its framed body spoilt; the server answers and stays up.</summary>
    public void Requests(int count)
    {
        using var server = new TestServer(seed: seed);
        var client = server.Connect();
        var commands = typeof(ReqParam).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ReqParam)) && !type.IsAbstract && type.Name.EndsWith("Req", StringComparison.Ordinal)
                && type.GetConstructor(Type.EmptyTypes) != null && type != typeof(ConnectReq))
            .OrderBy(type => type.Name, StringComparer.Ordinal).ToList();
        for (int i = 0; i < count; i++)
        {
            var type = commands[_dice.Range(0, commands.Count)];
            string command = type.Name[..^"Req".Length];
            string fields = WireJson.Write(Activator.CreateInstance(type)!);
            int account = client.Inspect(c => c.AccountId);
            string before = Sections(server, account);
            try
            {
                WWWData.STATE result;
                if (_dice.Range(0, 5) > 0)
                {
                    string reply = client.SendJson(command, _damage.Json(fields));
                    result = WireJson.Read<AckParam>(reply)?._result ?? WWWData.STATE.STATE_ERROR;
                }
                else
                {
                    var (status, body) = client.Post(command, _damage.Bytes(client.Frame(fields)));
                    result = status == HttpStatusCode.OK ? MessageHelper.GetMessage(body, new Crypto.Cipher(TestServer.Key)).data.Deserialize<AckParam>(WireJson.Options)!._result : WWWData.STATE.STATE_ERROR;
                    if (status != HttpStatusCode.OK && (int)status is < 400 or >= 500)
                    {
                        throw new HttpRequestException($"HTTP {(int)status}", null, status);
                    }
                }

                if (result == WWWData.STATE.STATE_SUCCESS)
                {
                    Counts.Accepted++;
                }
                else if (Sections(server, account) == before)
                {
                    Counts.Refused++;
                }
                else
                {
                    Counts.Note($"{command}: refused with {result}, yet the account changed");
                }

                if (result == WWWData.STATE.STATE_INVALID_REQUEST_KEY)
                {
                    client.Reconnect();
                }
            }
            catch (HttpRequestException error) when ((int?)error.StatusCode is >= 400 and < 500)
            {
                Tally(Sections(server, account) == before, $"{command}: HTTP {(int)error.StatusCode!}, yet the account changed");
            }
            catch (Exception error)
            {
                Counts.Note($"{command}: {error.GetType().Name}: {error.Message} {error.InnerException?.Message}");
                client.Reconnect();
            }
        }
    }

    /// <summary>A reply spoilt on its way to the client: its codec reads it, or says that it cannot.</summary>
    public void Replies(int count)
    {
        var cipher = new Crypto.Cipher(TestServer.Key);
        string reply = WireJson.Write(new GetItemsAck { _result = WWWData.STATE.STATE_SUCCESS });
        byte[] framed = MessageHelper.MakeMessage(reply, true, cipher);
        for (int i = 0; i < count; i++)
        {
            byte[] damaged = _damage.Bytes(framed);
            Try("a reply", () => MessageHelper.GetMessage(damaged, cipher).data.Deserialize<GetItemsAck>(WireJson.Options), error =>
                error is InvalidDataException or JsonException or FormatException or NotSupportedException);
        }
    }

    private void Try(string what, Action action, Func<Exception, bool> isClear)
    {
        try
        {
            action();
            Counts.Accepted++;
        }
        catch (Exception error) when (isClear(error))
        {
            Counts.Refused++;
        }
        catch (Exception error)
        {
            Counts.Note($"{what}: {error.GetType().Name}: {error.Message}");
        }
    }

    private void Tally(bool unchanged, string problem)
    {
        if (unchanged)
        {
            Counts.Refused++;
        }
        else
        {
            Counts.Note(problem);
        }
    }

    /// <summary>All that the store holds of one account, in a form that shows any change.</summary>
    private static string Sections(TestServer server, int account)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(server.Data.Path, Store.FileName)};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var query = connection.CreateCommand();
        query.CommandText = "SELECT name, json FROM sections WHERE account = $account ORDER BY name";
        query.Parameters.AddWithValue("$account", account);
        using var reader = query.ExecuteReader();
        var text = new StringBuilder();
        while (reader.Read())
        {
            text.Append(reader.GetString(0)).Append('=').Append(reader.GetString(1)).Append('\n');
        }

        return text.ToString();
    }
}

/// <summary>How damaged inputs ended.</summary>
public sealed class DamageCounts() : NotedFaults(kept: 8)
{
    public int Accepted { get; set; }
    public int Refused { get; set; }

    public override string ToString() => $"{Faults} faults:\n  {string.Join("\n  ", Examples)}";
}
