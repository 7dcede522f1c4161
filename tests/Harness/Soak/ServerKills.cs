using Tierwatch.Server;

namespace Tierwatch.Harness;

/// <summary>
/// Kills the server's process while purchases, and the claims of the mails that they send, are under way: before a
/// request arrives, while it is served, or once it is answered but before the answer reaches the game. The game is then
/// led back to rest against the server started again, and each purchase must have been paid once if the game saw it
/// through, and never twice.
/// </summary>
public sealed class ServerKills(Player game, string gameExecutable, int seed)
{
    private const int GemItem = 12;
    private static readonly string[] s_targets = ["/api/BuyItem/", "/api/RecvStorage/"];

    private readonly Dice _dice = new(seed);

    public KillCounts Counts { get; } = new();

    public KillCounts Run(int kills)
    {
        game.AtLobby();
        int port = game.Server.Address.Port;
        var products = Products();
        for (int kill = 0; kill < kills; kill++)
        {
            var product = products[_dice.Range(0, products.Count)];
            long gemsBefore = game.OnServer(c => c.Count(GemItem));
            game.StopServer();
            using (var server = new ServerProcess(gameExecutable, game.Data.Path, port, Player.CipherKey))
            {
                ArmKill(server);
                game.Host.MakeCurrent();
                var buy = WebConnector.Instance.Add<WWWBuyItem>();
                buy.Request._shopId = product._id;
                buy.Request._buyType = product.GetBuyType();
                buy.Request._buyCount = 1;
                buy.Req();
                game.WaitUntil(() => Counts.Kills > kill || !buy.IsRunning, 30);
                bool applied = !buy.IsRunning && buy.Applied;
                server.Kill();
                game.Wire.BeforeSending = null;
                game.Wire.LosesReply = null;
                game.StartServer();
                BackToRest(buy);
                applied |= buy.Applied;
                long paid = gemsBefore - game.OnServer(c => c.Count(GemItem));
                if (paid > product._price || paid < 0 || paid % Math.Max(1, product._price) != 0)
                {
                    Counts.Note($"product {product._id} for {product._price} gems took {paid}");
                }
                else if (applied && paid != product._price)
                {
                    Counts.Note($"product {product._id} was bought in the game's eyes, and the server took {paid} gems");
                }
                else
                {
                    Counts.Bought += paid > 0 ? 1 : 0;
                }
            }
        }

        return Counts;
    }

    /// <summary>Products that cost gems and that a player may buy again and again.</summary>
    private List<DesignShop.Data> Products()
    {
        game.Host.MakeCurrent();
        return [.. TableManager.Get<DesignShop>()._data.Where(product =>
            product._sellType == GemItem && product._price > 0 && !product.IsLimit() && !product.IsStepUp() && product.IsActive()
            && product._needLevel <= 1 && product._functionType == DesignShop.Data.FunctionType.None)];
    }

    /// <summary>Kills the server at one of three moments of the next purchase or mail claim.</summary>
    private void ArmKill(ServerProcess server)
    {
        int moment = _dice.Range(0, 3);
        string target = s_targets[_dice.Range(0, s_targets.Length)];
        bool Aimed(string line) => line.EndsWith(target, StringComparison.Ordinal) || line.EndsWith(s_targets[0], StringComparison.Ordinal);
        int fired = 0;
        void Fire()
        {
            if (Interlocked.Exchange(ref fired, 1) == 0)
            {
                server.Kill();
                Counts.Kills++;
            }
        }

        game.Wire.BeforeSending = line =>
        {
            if (!Aimed(line))
            {
                return;
            }

            if (moment == 0)
            {
                Fire();
            }
            else if (moment == 1)
            {
                int delay = _dice.Range(0, 25);
                _ = Task.Delay(delay).ContinueWith(_ => Fire(), TaskScheduler.Default);
            }
        };
        game.Wire.LosesReply = line =>
        {
            if (moment == 2 && Aimed(line) && fired == 0)
            {
                Fire();
                return true;
            }

            return fired == 1 && Aimed(line);
        };
    }

    /// <summary>Answers every box, as a patient player would, until the game is quiet in the lobby.</summary>
    private void BackToRest(WWWBuyItem buy)
    {
        for (int attempt = 0; attempt < 20; attempt++)
        {
            game.Settle();
            // An error box leads to the title, from where the player signs in again.
            if (game.Scene != SceneName.Main && game.StepUntil(() => game.Scene == SceneName.Main || game.Shows("AOS/Guest"), game.Patience)
                && game.Scene != SceneName.Main)
            {
                game.AtLobby();
            }

            var boxes = MsgBox.Instance;
            var boxButtons = boxes.CheckOpenPopup() ? Aim.Reachable(game.Host).Where(node => node.IsWithin(boxes.Node)).ToList() : [];
            if (boxButtons.Count > 0)
            {
                game.TapAt(Aim.PointOn(game.Host, boxButtons[^1].Path)!.Value);
                continue;
            }

            if (!buy.IsRunning && WebConnector.IsQuiet && !MsgBox.Instance.CheckOpenPopup())
            {
                return;
            }
        }

        Counts.Note($"the game did not come to rest: {ScreenReport.Of(game.Host)}");
    }
}

/// <summary>What the kills did, and the purchases that were lost or paid twice.</summary>
public sealed class KillCounts() : NotedFaults(kept: 5)
{
    public int Kills { get; set; }
    public int Bought { get; set; }

    public override string ToString() => $"{Faults} faults in {Kills} kills:\n  {string.Join("\n  ", Examples)}";
}
