/*
 * Drives the HUD's score display in a running scene. showScore adds to the score at once, while
 * the counted-up number, its label and the bar follow over the next moments, so the tests let time
 * pass before reading them. Stars lit on the bar and stars earned are separate counts, and a score
 * exactly on a threshold is where they differ. gameInit puts all of this back for the next level.
 */
using Zorbel.Play;

namespace Zorbel.Tests.Hud;

public class ScoreAndStarsTests
{
    [Fact]
    public void A_score_of_exactly_the_second_threshold_lights_two_bar_stars_but_earns_one()
    {
        using var scene = new HudScene(rec: "1000, 2000, 3000");
        var hud = scene.Hud;
        // The calls add up to exactly 2000: that meets the second threshold, which lights its
        // star, but only passes the first, so one is earned.
        hud.showScore(1500);
        hud.showScore(500);
        scene.Seconds(2);

        Assert.Equal(2000, hud.scoreTween);
        Assert.Equal("2000", hud.lab_score!.Value);
        Assert.Equal(2, hud.curStarInd);
        Assert.Equal(2, hud.acturallStar);
        Assert.Equal(1, hud.acturllyStarInd);
        var lit = hud.starPa!.Children.Select(m => m.GetComponent<Zorbel_starItem>()!.isShow).ToArray();
        Assert.Equal(new[] { true, true, false }, lit);
        // The flown-in stars are drawn on the bar.
        Assert.Equal(2, scene.Host.RenderList.FindBySourceName("star").Count);

        // At 2001 the second threshold is passed, and the earned count is up without any scene
        // time going by.
        hud.showScore(1);
        Assert.Equal(2, hud.acturllyStarInd);
    }

    [Fact]
    public void The_shown_score_counts_up_after_a_short_pause_and_never_passes_the_score()
    {
        using var scene = new HudScene();
        var hud = scene.Hud;
        hud.showScore(200);
        // Nothing has moved at 0.25 s, the count is under way at 0.8 s, and it has arrived by 1.8
        // s.
        scene.Seconds(0.25);
        Assert.Equal(0, hud.scoreTween);
        scene.Seconds(0.55);
        Assert.InRange(hud.scoreTween, 1, 199);
        scene.Seconds(1);
        Assert.Equal(200, hud.scoreTween);
        // A value set directly is held to the score as well: 500 becomes 200.
        hud.setScoreTween(500);
        Assert.Equal(200, hud.scoreTween);
    }

    [Theory]
    [InlineData(150, 0.1f)]   // 15 % of the third threshold
    [InlineData(50, 0.05f)]   // the first tenth shows as it is
    [InlineData(1000, 0.9f)]  // 100 %
    [InlineData(1100, 1f)]    // 110 %: full
    [InlineData(2000, 1f)]
    public void The_bar_fills_a_tenth_behind_the_score_past_its_first_tenth(int score, float fill)
    {
        // The third threshold, 1000, is the full scale. A score of 150 is 0.15, and a tenth less
        // would be 0.05, yet 0.1 is expected: the bar does not fall back below the tenth it has
        // already filled.
        using var scene = new HudScene(rec: "300, 600, 1000");
        scene.Hud.showScore(score);
        scene.Seconds(2);
        Assert.Equal(fill, scene.Hud.igm_value!.FillAmount, 4);
    }

    [Fact]
    public void Booster_scores_are_twenty_when_nothing_is_hit_else_twenty_a_ball_and_thirty()
    {
        using var scene = new HudScene();
        scene.Hud.addPropScore(0);
        scene.Hud.addPropScore(5);
        // No hit gives a flat 20; five balls give 5 × 20 + 30 = 130.
        Assert.Equal(20 + 130, scene.Hud.score);
    }

    [Fact]
    public void Score_after_the_end_still_rises_but_the_shown_value_stays()
    {
        using var scene = new HudScene();
        var hud = scene.Hud;
        hud.showScore(100);
        scene.Seconds(1.5);
        // The end is set only after the first 100 has been counted up, so the later 400 reaches
        // the score but neither the shown number nor the label.
        scene.Game.gameEndType = 1;
        hud.showScore(400);
        scene.Seconds(2);
        Assert.Equal(500, hud.score);
        Assert.Equal(100, hud.scoreTween);
        Assert.Equal("100", hud.lab_score!.Value);
    }

    [Fact]
    public void A_new_level_puts_the_score_and_stars_back_and_places_the_markers_by_their_thresholds()
    {
        using var scene = new HudScene(rec: "500, 1500, 2000");
        var hud = scene.Hud;
        // 2500 passes all three thresholds, so gameInit has a score and stars to clear.
        hud.showScore(2500);
        scene.Seconds(2);
        hud.gameInit(new[] { 500, 1500, 2000 }, 30, 2);
        Assert.Equal((0f, 0f, 0, 0), (hud.score, hud.scoreTween, hud.curStarInd, hud.acturllyStarInd));
        Assert.Equal("0", hud.lab_score!.Value);
        Assert.Equal("2", hud.lab_level!.Value);
        Assert.All(hud.starPa!.Children, m => Assert.False(m.GetComponent<Zorbel_starItem>()!.isShow));
        var width = hud.igm_value!.GameObject.Rect!.Width;
        var xs = hud.starPa.Children.Select(m => m.LocalPosition.X).ToArray();
        // A marker stands at threshold / top × width, measured from the bar's centre: 500 / 2000
        // gives 0.25, 1500 / 2000 gives 0.75, and the top one sits at the right end.
        Assert.Equal(new[] { 0.25f * width - width / 2, 0.75f * width - width / 2, width / 2 }, xs);
        Assert.Equal(xs, hud.starBoardPa!.Children.Select(m => m.LocalPosition.X));
    }
}
