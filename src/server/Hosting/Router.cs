using Microsoft.AspNetCore.Routing.Patterns;
using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Wire;

namespace Wyrmspin.Server.Hosting;

/// <summary>
/// Where a family declares its routes. A handler returns the reply's data or throws a <see cref="RefusedException"/>.
/// A request record is filled from the body of a POST and from the {parameters} of a GET. The player that a handler
/// gets is signed in and settled, and is saved afterwards. A POST without a body that is the last one sent again gets the
/// same answer, without its handler.
/// </summary>
internal sealed class Router(IEndpointRouteBuilder endpoints, Dispatcher dispatcher)
{
    private readonly List<Type> requests = [];
    private readonly List<Func<Call, Player, object>> reads = [];

    /// <summary>The records that requests are read into, each once, in the order of their first route.</summary>
    public IReadOnlyList<Type> Requests => requests;

    /// <summary>The handlers of the GET routes, each given a parameter of 1 where its path has one.</summary>
    public IReadOnlyList<Func<Call, Player, object>> Reads => reads;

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
        Map(HttpMethods.Get, path, SignedIn(path, handle));
    }

    public void Post(string path, Func<Player, object> handle) => Post<Empty>(path, (player, _) => handle(player));

    public void Post<TRequest>(string path, Func<Player, TRequest, object> handle) =>
        Post<TRequest>(path, (_, player, request) => handle(player, request));

    public void Post<TRequest>(string path, Func<Call, Player, TRequest, object> handle) =>
        Map(HttpMethods.Post, path, SignedIn(path, handle));

    /// <summary>A route that needs no access token.</summary>
    public void PostAnonymous<TRequest>(string path, Func<Call, TRequest, object> handle) =>
        Map<TRequest>(HttpMethods.Post, path, (call, read) => handle(call, read()));

    /// <summary>A plain download, without token, envelope or scrambling. The function gets the request's origin.</summary>
    public void GetFile(string path, string contentType, Func<string, byte[]> contents) => endpoints.MapGet(
        path, http => Dispatcher.SendAsync(http.Response, contentType, contents(Dispatcher.OriginOf(http.Request))));

    // The request is read only once the token is known to be good: with a forged one, its key is forged too.
    private static Func<Call, Func<TRequest>, object> SignedIn<TRequest>(
        string path, Func<Call, Player, TRequest, object> handle) =>
        (call, read) =>
        {
            var accountId = call.Store.FindByAccessToken(call.Bearer) ?? throw new NotSignedInException();
            var player = call.PlayerOf(call.Store.Load(accountId));
            player.Settle();
            bool followsItself = call.Store.NoteRoute(accountId, path);
            var reply = call.IsBare
                ? player.ActOnce(path, followsItself, () => handle(call, player, read()))
                : handle(call, player, read());
            call.Store.Save(player.Account);
            return reply;
        };

    private void Map<TRequest>(string method, string path, Func<Call, Func<TRequest>, object> handle)
    {
        if (!requests.Contains(typeof(TRequest)))
            requests.Add(typeof(TRequest));
        endpoints.MapMethods(path, [method], http => dispatcher.ServeAsync(http, $"{method} {path}", handle));
    }
}

/// <summary>The request's access token is missing or unknown.</summary>
internal sealed class NotSignedInException : Exception;
