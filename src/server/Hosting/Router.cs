using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Routing.Patterns;
using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Wire;

namespace Wyrmspin.Server.Hosting;

/// <summary>
/// Where a family declares its routes. A handler returns the reply's data or throws a <see cref="RefusedException"/>.
/// A request record is filled from the body of a POST and from the {parameters} of a GET. The player that a handler
/// gets is signed in and settled, and is saved afterwards. A signed-in POST that carries a key is answered once by its
/// handler: the answer is kept with the account in the same transaction, with the route and the hash of the body, and the same
/// request under the same key gets it again without the handler; another request under that key is refused.
/// </summary>
internal sealed class Router(IEndpointRouteBuilder endpoints, Dispatcher dispatcher)
{
    private readonly List<Type> requests = [];
    private readonly List<Func<Call, Player, object>> reads = [];
    private readonly List<string> actions = [];

    /// <summary>The records that requests are read into, each once, in the order of their first route.</summary>
    public IReadOnlyList<Type> Requests => requests;

    /// <summary>The handlers of the GET routes, each given a parameter of 1 where its path has one.</summary>
    public IReadOnlyList<Func<Call, Player, object>> Reads => reads;

    /// <summary>The paths of the POST routes of a signed-in player, in the order that they were declared.</summary>
    public IReadOnlyList<string> Actions => actions;

    public void Get(string path, Func<Player, object> handle) => Get<Empty>(path, (player, _) => handle(player));

    public void Get<TRequest>(string path, Func<Player, TRequest, object> handle) =>
        Get<TRequest>(path, (_, player, request) => handle(player, request));

    public void Get<TRequest>(string path, Func<Call, Player, TRequest, object> handle)
    {
        // Each parameter is 1, the first of most kinds of entry.
        var sample = new RouteValueDictionary();
        foreach (var parameter in RoutePatternFactory.Parse(path).Parameters)
            sample[parameter.Name] = "1";
        reads.Add((call, player) => handle(call, player, WireFormat.ReadPath<TRequest>(sample)));
        Map(HttpMethods.Get, path, SignedIn(path, keepsAnswers: false, handle));
    }

    public void Post(string path, Func<Player, object> handle) => Post<Empty>(path, (player, _) => handle(player));

    public void Post<TRequest>(string path, Func<Player, TRequest, object> handle) =>
        Post<TRequest>(path, (_, player, request) => handle(player, request));

    public void Post<TRequest>(string path, Func<Call, Player, TRequest, object> handle)
    {
        actions.Add(path);
        Map(HttpMethods.Post, path, SignedIn(path, keepsAnswers: true, handle));
    }

    /// <summary>A route that needs no access token.</summary>
    public void PostAnonymous<TRequest>(string path, Func<Call, TRequest, object> handle) =>
        Map<TRequest>(HttpMethods.Post, path, (call, read) => handle(call, read()));

    /// <summary>A plain download, without token, envelope or scrambling. The function gets the request's origin.</summary>
    public void GetFile(string path, string contentType, Func<string, byte[]> contents) => endpoints.MapGet(
        path, http => Dispatcher.SendAsync(http.Response, contentType, contents(Dispatcher.OriginOf(http.Request))));

    // The request is read only once the token is known to be good: with a forged one, its key is forged too.
    // A GET only reads, so answering it anew is answering it as before, and its answer is not kept.
    private static Func<Call, Func<TRequest>, object> SignedIn<TRequest>(
        string path, bool keepsAnswers, Func<Call, Player, TRequest, object> handle) =>
        (call, read) =>
        {
            var accountId = call.Store.FindByAccessToken(call.Bearer) ?? throw new NotSignedInException();
            var request = read();
            var key = keepsAnswers ? call.Key : null;
            if (key is null)
            {
                var player = Settled(call, accountId);
                var reply = handle(call, player, request);
                call.Store.Save(player.Account);
                return reply;
            }

            // A key is the client's name for one request: another request under it is the client's fault, and whichever
            // answer it got would be wrong.
            var bodyHash = WireFormat.Hash(request!);
            if (call.Store.FindAnswer(accountId, key) is { } kept)
                return kept.Answers(path, bodyHash) ? kept.Replay() : throw new KeyReusedException();

            var keyed = Settled(call, accountId);

            // A refusal changes nothing, but is kept: the request sent again must not succeed where the first was refused.
            JsonNode data;
            try
            {
                data = call.Store.UndoneOnThrow(() => WireFormat.ToNode(handle(call, keyed, request)));
            }
            catch (RefusedException refused)
            {
                call.Store.Keep(accountId, key, Answer.Of(path, bodyHash, refused.Reason), call.Now);
                return new Refused(refused.Reason);
            }

            call.Store.Save(keyed.Account);
            call.Store.Keep(accountId, key, Answer.Of(path, bodyHash, data), call.Now);
            return data;
        };

    private static Player Settled(Call call, long accountId)
    {
        var player = call.PlayerOf(call.Store.Load(accountId));
        player.Settle();
        return player;
    }

    private void Map<TRequest>(string method, string path, Func<Call, Func<TRequest>, object> handle)
    {
        if (!requests.Contains(typeof(TRequest)))
            requests.Add(typeof(TRequest));
        endpoints.MapMethods(path, [method], http => dispatcher.ServeAsync(http, $"{method} {path}", handle));
    }
}

/// <summary>The request's access token is missing or unknown.</summary>
internal sealed class NotSignedInException : Exception;

/// <summary>The request's key names another request of the account, on another route or with another body.</summary>
internal sealed class KeyReusedException : Exception;
