using Wyrmspin.Platform;

namespace Wyrmspin.Game.Tests.Platform;

public sealed class FacebookTests : GameTest
{
    private readonly IFacebookClient shared = FacebookService.Client;
    private readonly Noting facebook = new();
    private readonly List<string> heard = [];

    public FacebookTests()
    {
        FacebookService.Client = facebook;
        FacebookService.Init(null);
        Step();
    }

    [Fact]
    public void WhatTheServerSentCannotChangeAQuery()
    {
        FacebookService.GetOtherUserData("me/friends?x=", user => heard.Add(user.platformId));
        FacebookService.LoadLongToken("t&client_id=7#");
        Step(4);

        // The slash, question mark and equals sign of the id are escaped, so it stays one path
        // segment and cannot add parameters.
        Assert.Equal("/me%2Ffriends%3Fx%3D?fields=name,picture", facebook.Queries[0]);
        Assert.StartsWith("/oauth/access_token?code=t%26client_id%3D7%23&client_id=0&", facebook.Queries[1]);
        Assert.Equal(["me/friends?x="], heard);
    }

    [Fact]
    public void ThoseWhoAskForOnePlayerShareAQueryAndTheDestroyedAreLeftOut()
    {
        var (gone, staying) = (Entity.Spawn("Gone"), new Entity("Staying"));
        Ask("first");
        Ask("gone", gone);
        Ask("staying", staying);
        gone.Destroy();
        Step(4);

        Assert.Equal(["first", "staying"], heard);
        Assert.Single(facebook.Queries);
    }

    [Fact]
    public void APlayerCanBeAskedForAgainAfterAFailure()
    {
        facebook.Refuses = true;
        Ask("refused");
        Step(4);
        Assert.Single(TakeErrors());

        facebook.Refuses = false;
        Ask("again");
        Step(4);

        // "refused" is missing because a failed query calls nobody back.
        Assert.Equal(["again"], heard);
    }

    [Fact]
    public void TheFriendListIsKeptForTenMinutes()
    {
        Step(seconds: 600);
        // The first load queries, the second comes after 599 s and reuses the list, and the third
        // comes at 600 s and queries again.
        foreach (var (seconds, queries) in ((int, int)[])[(599, 1), (1, 1), (1, 2)])
        {
            FacebookService.LoadFriends((_, friends) => heard.Add(string.Join(' ', friends.Keys)));
            Step(seconds: seconds);
            Assert.Equal(queries, facebook.Queries.Count);
        }

        Assert.Equal(Enumerable.Repeat(string.Join(' ', FacebookStandIn.FriendIds), 3), heard);
    }

    protected override void CleanUp() => FacebookService.Client = shared;

    private void Ask(string asker, Entity? owner = null) =>
        FacebookService.GetOtherUserData("42", user => heard.Add(user.ImageSprite is null ? "no picture" : asker), owner);

    private sealed class Noting : FacebookStandIn, IFacebookClient
    {
        public List<string> Queries { get; } = [];

        /// <summary>
        /// Calls through the interface land here, while the plain Get below is the inherited one,
        /// so this does not call itself.
        /// </summary>
        void IFacebookClient.Get(string query, Action<FacebookResult> done)
        {
            Queries.Add(query);
            Get(query, done);
        }
    }
}
