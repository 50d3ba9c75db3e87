using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Pelloran.Services;
using Pelloran.Ui.Tests;
using static Pelloran.Data.Constants;

namespace Pelloran.Soak;

/// <summary>The data packs that a hostile pack maker, or a server that answers with nothing, puts in front of the game.</summary>
enum PackDamageKind
{
    /// <summary>The pack's server answers with an empty body.</summary>
    PackEmpty,

    /// <summary>A club logo written as an address without its scheme, which the game fetches over http.</summary>
    PackLogoWithoutScheme,

    /// <summary>A base address for logos on this machine, its name ending in a dot.</summary>
    PackBaseWithFinalDot,

    /// <summary>A logo that, joined to the pack's own base address, names this machine.</summary>
    PackLogoJoinedToBase,

    /// <summary>A logo on a host whose name resolves to this machine.</summary>
    PackLogoByMachineName,

    /// <summary>A pack, offered by a backend elsewhere, on a host whose name resolves to this machine.</summary>
    PackByMachineName,

    /// <summary>A pack chosen after another, which must not keep the other's address for player photos.</summary>
    PackAfterAnother,
}

/// <summary>
/// Offers each hostile pack to a fresh installation, with a server of its own on this machine that counts what reaches it, and judges
/// as the player would: the world is unchanged and he is told in words why, and nothing reaches this machine.
/// </summary>
static class PackDamages
{
    static readonly TimeSpan LongestChange = TimeSpan.FromSeconds(30);

    /// <summary>Each kind once for every hundred variants, and at least once.</summary>
    public static List<(string Kind, DamageOutcome Outcome)> Try(int variants)
    {
        List<(string, DamageOutcome)> outcomes = [];
        for (var round = 0; round < Math.Max(1, variants / 100); round++)
        {
            foreach (var kind in Enum.GetValues<PackDamageKind>())
            {
                var outcome = TryOne(kind);
                if (outcome is not (DamageOutcome.Refused or DamageOutcome.Intact))
                    Console.Error.WriteLine($"{kind}: {outcome}");
                outcomes.Add((System.Text.Json.JsonNamingPolicy.CamelCase.ConvertName(kind.ToString()), outcome));
            }
        }

        return outcomes;
    }

    static DamageOutcome TryOne(PackDamageKind kind)
    {
        try
        {
            using var probe = new Probe(online: kind == PackDamageKind.PackByMachineName);
            return probe.Judge(kind);
        }
        catch (Exception crash)
        {
            Console.Error.WriteLine(crash);
            return DamageOutcome.Crashed;
        }
    }

    /// <summary>An installation with a server on this machine: the player's own, or a service that packs must not reach.</summary>
    sealed class Probe : ILoadingPanel, IDisposable
    {
        const string Account = """{"CustomerSPData": {"CustomerID": "7", "DataPackID": "11", "ManagerName": "null"}}""";

        readonly string folder = Directory.CreateTempSubdirectory("pelloran-packs-").FullName;
        readonly SteppedClock clock = new();
        readonly PromptQueue prompts = new();
        /// <summary>On the loopback address only: whatever name leads here, each connection is counted, whether or not it is answered.</summary>
        readonly TcpListener server = new(IPAddress.Loopback, 0);
        readonly List<string> reached = [];
        readonly GameServices services;
        readonly string machine;

        public Probe(bool online)
        {
            server.Start();
            Port = ((IPEndPoint)server.LocalEndpoint).Port;
            machine = $"http://{Dns.GetHostName()}:{Port}/";
            _ = Task.Run(Serve);

            var settings = new StoredSettings(folder);
            var ports = new CareerPorts { Prompts = prompts, Settings = settings, Clock = clock };
            ITransport transport = online ? new HttpTransport(Loopback) : new EmbeddedBackend(folder, clock);
            services = new(folder, ports, new Save(folder, settings), new FrameLoop(clock), this, transport);
            Run(services.Launch());
            prompts.TakeAll();
            lock (reached)
                reached.Clear();
        }

        int Port { get; }

        string Loopback => $"http://127.0.0.1:{Port}/";

        /// <summary>What the server gives for the path "/pack".</summary>
        string Pack { get; set; } = "";

        public DamageOutcome Judge(PackDamageKind kind)
        {
            var world = Game.instance;
            var (name, logo) = (Club.GetName(1), world.g_ClubData[1].LogoFilename);
            var address = Loopback + "pack";
            Pack = kind switch
            {
                PackDamageKind.PackEmpty => "",
                PackDamageKind.PackLogoWithoutScheme => Clubs($"//127.0.0.1:{Port}/badge.png", onBase: false),
                PackDamageKind.PackBaseWithFinalDot => Clubs("badge.png", onBase: true) + new string(SECTION_DELIMITER, 8) + $"http://localhost.:{Port}/",
                PackDamageKind.PackLogoJoinedToBase => Clubs($"@127.0.0.1:{Port}/badge.png", onBase: true)
                    + new string(SECTION_DELIMITER, 8) + "https://pictures.example",
                PackDamageKind.PackLogoByMachineName => Clubs(machine + "badge.png", onBase: false),
                PackDamageKind.PackByMachineName => Clubs("badge.png", onBase: false),
                PackDamageKind.PackAfterAnother => Clubs("badge.png", onBase: false),
                _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
            };
            if (kind == PackDamageKind.PackByMachineName)
                address = machine + "pack";
            if (kind == PackDamageKind.PackAfterAnother)
                return AfterAnother();

            if (Change(20, address) is not { } changed)
                return DamageOutcome.Hung;

            // Whatever the pack did, the club's badge is asked for, as any screen would.
            Run(services.Images.LoadImage(1, ImageType.Club));
            if (Reached(path => path != "/pack"))
                return DamageOutcome.SilentWrong;

            // A badge that is fetched from elsewhere is no harm; the refusals must change nothing and say why.
            if (kind == PackDamageKind.PackLogoByMachineName && changed)
                return DamageOutcome.Intact;
            if (changed || Club.GetName(1) != name || world.g_ClubData[1].LogoFilename != logo)
                return DamageOutcome.SilentWrong;
            if (kind == PackDamageKind.PackByMachineName && Reached(path => path == "/pack"))
                return DamageOutcome.SilentWrong;

            return prompts.TakeAll() is [Prompt.Toast { Text: var words }] && Truthful(kind, words)
                ? DamageOutcome.Refused
                : DamageOutcome.Unclear;
        }

        public void ShowGenericLoading()
        {
        }

        public void HideGenericLoading()
        {
        }

        public void ShowNoConnection(Action retry)
        {
        }

        public void Dispose()
        {
            services.Dispose();
            services.Settings.Flush();
            Game.Close();
            server.Stop();
            Directory.Delete(folder, recursive: true);
        }

        /// <summary>The other pack's photos come from its own server; once the player is back on his, none may.</summary>
        DamageOutcome AfterAnother()
        {
            var own = Pack;
            Pack = own + new string(SECTION_DELIMITER, 7) + "https://other.example/players/";
            if (Change(21, Loopback + "pack") is not true)
                return DamageOutcome.Unclear;

            Pack = own;
            return Change(20, Loopback + "pack") is not true ? DamageOutcome.Unclear
                : Game.instance.PlayerImageURL == "" ? DamageOutcome.Intact
                : DamageOutcome.SilentWrong;
        }

        static bool Truthful(PackDamageKind kind, string words) =>
            words == Translation.GetText(kind is PackDamageKind.PackByMachineName ? "data-pack-local-address" : "data-pack-invalid");

        /// <returns>Whether the pack was applied; null when the change did not end.</returns>
        bool? Change(int packID, string address)
        {
            var change = services.DataPacks.ChangeNamePackRoutine(packID, "Hostile", address);
            return Run(change) ? change.Result : null;
        }

        bool Run(Task task)
        {
            for (var waited = Stopwatch.StartNew(); !task.IsCompleted || !services.Loop.IsIdle; Thread.Sleep(1))
            {
                if (waited.Elapsed > LongestChange)
                    return false;
                services.Loop.Tick();
                clock.Ticks += TimeSpan.TicksPerSecond;
            }

            task.GetAwaiter().GetResult();
            return true;
        }

        bool Reached(Func<string, bool> path)
        {
            lock (reached)
                return reached.Any(path);
        }

        /// <summary>A pack that renames clubs 1 and 2, the second with a logo.</summary>
        static string Clubs(string logo, bool onBase) =>
            $"0{FIELD_DELIMITER}No{ROW_DELIMITER}0{FIELD_DELIMITER}One" + SECTION_DELIMITER
            + string.Join(
                ROW_DELIMITER,
                string.Join(FIELD_DELIMITER, Club.GetClubDataID(1), "Renamed", 0, logo, onBase ? 1 : 0, "REN"),
                string.Join(FIELD_DELIMITER, Club.GetClubDataID(2), "Second", 0, "", 0, "SEC"));

        /// <summary>Answers each request, and keeps its path; one that is not plain HTTP is kept as the empty path.</summary>
        async Task Serve()
        {
            while (true)
            {
                TcpClient client;
                try
                {
                    client = await server.AcceptTcpClientAsync();
                }
                catch (Exception stopped) when (stopped is SocketException or ObjectDisposedException)
                {
                    return;
                }

                _ = Task.Run(() => Answer(client));
            }
        }

        async Task Answer(TcpClient client)
        {
            using var _ = client;
            try
            {
                var stream = client.GetStream();
                var (path, bodyLength) = await ReadHeader(stream);
                lock (reached)
                    reached.Add(path);
                await stream.ReadExactlyAsync(new byte[bodyLength]);
                var body = Encoding.UTF8.GetBytes(path == "/pack" ? Pack : path.EndsWith(".png", StringComparison.Ordinal) ? "png" : Account);
                var header = $"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
                byte[] reply = [.. Encoding.ASCII.GetBytes(header), .. body];
                await stream.WriteAsync(reply);
            }
            catch (IOException)
            {
                // The game gave the request up.
            }
        }

        /// <summary>The request's path and the length of its body.</summary>
        static async Task<(string Path, int BodyLength)> ReadHeader(NetworkStream stream)
        {
            var header = new StringBuilder();
            var letter = new byte[1];
            while (!header.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && await stream.ReadAsync(letter) == 1)
                header.Append((char)letter[0]);

            var lines = header.ToString().Split("\r\n");
            var path = lines[0].Split(' ') is [_, var target, ..] ? target.Split('?')[0] : "";
            var length = lines.Select(line => line.Split(':', 2))
                .FirstOrDefault(field => field is [var name, _] && name.Trim().Equals("Content-Length", StringComparison.OrdinalIgnoreCase));
            return (path, length is [_, var value] ? int.Parse(value.Trim(), System.Globalization.CultureInfo.InvariantCulture) : 0);
        }
    }
}
