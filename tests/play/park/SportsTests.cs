/*
 * Throws, carries and drops balls around the park's pitch as a simulated player, then judges the
 * result by the scoreboard, the sounds and the characters' animations. The tests open their own
 * player in the park, so they share no score. Left of the pitch's middle lies the goal that raises
 * the red score, right of it the one that raises the blue. ScoreOf reads both boards as one
 * "red:blue" text.
 */
namespace Tervanholt.Play.Tests;

/// <summary>The park's goals, scoreboard and hoop, and those who cheer.</summary>
public sealed class SportsTests
{
    /// <summary>
    /// The two goals are reached 710 to either side of this x; a ball put down at the x itself is
    /// in neither.
    /// </summary>
    const float PitchX = 3456;

    [Theory]
    [InlineData(-70, 0, "01:00")]
    [InlineData(-400, 0, "01:00")]
    [InlineData(400, 0, "00:01")]
    [InlineData(120, 40, "00:01")]
    public void AGentleOrAHardShotScoresOnce(float flickX, float flickY, string score)
    {
        using var player = Player.InHouse("park").LookAt(PitchX);
        var ball = Aim.CenterOf(player.Find("football"));
        player.Fling(ball, ball + new Vector2(flickX, flickY));
        // Long enough for a ball that bounces or rolls on to score a second time, which the exact
        // score and the single cheer would reveal.
        player.Wait(8);

        Assert.Equal(score, ScoreOf(player));
        Assert.Single(player.host.sound.played, name => name.EndsWith("Cheer"));
    }

    [Fact]
    public void ABallCarriedOrDroppedInCountsButTakingItOutAndOtherThingsDoNot()
    {
        using var player = Player.InHouse("park").WithoutCharacters();
        player.PutAt(player.Find("football"), new Vector2(PitchX - 710, 1030));
        Assert.Equal("01:00", ScoreOf(player));

        // Lifts the ball out of the left goal and lets it fall into the right one. Taking it out
        // must add nothing, so 01:00 becomes 01:01.
        player.PutAt(player.Find("football"), new Vector2(PitchX + 680, 400)).Wait(3);
        // The cone lands where a ball would score; a count for it would give 01:02.
        player.PutAt(player.Find("cone"), new Vector2(PitchX + 710, 1030));
        Assert.Equal("01:01", ScoreOf(player));

        // The ball still lies in the right goal after the restart while the board begins at zero,
        // so neither finding it there nor taking it out may count.
        player.RestartAndReturn().Wait(2);
        Assert.True(player.PlaceOf(player.Find("football")).X > PitchX + 600);
        player.PutAt(player.Find("football"), new Vector2(PitchX, 1030));
        Assert.Equal("00:00", ScoreOf(player));
    }

    [Fact]
    public void AtAGoalPlayersJumpAndOnlookersClapWithoutLeavingTheirSeats()
    {
        using var player = Player.InHouse("park").Seat("tayo", "pitch/grass");
        player.CarryTo(player.Find("football"), new Vector2(PitchX + 710, 1030));

        Assert.Same(CharacterAnimations.Celebrate, player.AnimationOf("tayo", CharacterTracks.Body));
        Assert.Same(CharacterAnimations.Applaud, player.AnimationOf("suki", CharacterTracks.Body));
        // Bertie claps on a track apart from the body, which is how the body track can still hold
        // Sit further down.
        Assert.Same(
            CharacterAnimations.Applaud, player.AnimationOf("bertie", CharacterAnimationManager.InteractIndicateTrack));

        player.Wait(4);
        Assert.Same(CharacterAnimations.Idle, player.AnimationOf("tayo", CharacterTracks.Body));
        Assert.Same(CharacterAnimations.Sit, player.AnimationOf("bertie", CharacterTracks.Body));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-75, 1)]
    [InlineData(75, 1)]
    [InlineData(-220, 0)]
    public void ABallDroppedThroughTheHoopIsCheeredButIsNoGoal(float offCentre, int baskets)
    {
        using var player = Player.InHouse("park");
        var overHoop = new Vector2(player.PlaceOf(player.Find("hoop")).X + offCentre, 260);
        player.PutAt(player.Find("basketball"), overHoop).Wait(3);

        // Baskets have no board, so they are counted by their sound: 75 off centre still goes in,
        // 220 misses.
        Assert.Equal(baskets, player.host.sound.played.Count(name => name.EndsWith("Swish")));
        Assert.Equal("00:00", ScoreOf(player));
    }

    [Fact]
    public void TheScoreStopsAtTheMostThatTheBoardCanShow()
    {
        using var player = Player.InHouse("park");
        var goal = player.Find<Goal>("blue_goal/inside");
        // Two reports more than the board holds, so that a third digit or a return to 00 would
        // show.
        for (var i = 0; i < 101; i++)
            goal.ReportGoal();

        Assert.Equal("00:99", ScoreOf(player));
    }

    static string ScoreOf(Player player) =>
        $"{player.Find<TextRenderer>("red score").text}:{player.Find<TextRenderer>("blue score").text}";
}
