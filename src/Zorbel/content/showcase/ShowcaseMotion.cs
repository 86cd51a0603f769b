/*
 * Moves three objects that Start finds by name and Update sets purely from the clock, skipping any
 * that were not found.
 */
using System.Numerics;
using Zorbel.Engine.Core;

namespace Zorbel.Content;

/// <summary>Keeps the showcase moving: the balls bob, the list scrolls, the timer fills.</summary>
public sealed class ShowcaseMotion : Component
{
    private GameObject? _balls;
    private GameObject? _list;
    private ShowcaseSprite? _timer;

    protected override void Start()
    {
        _balls = GameObject.FindDeep("Balls");
        _list = GameObject.FindDeep("ListContent");
        _timer = GameObject.FindDeep("Timer")?.GetComponent<ShowcaseSprite>();
    }

    protected override void Update()
    {
        var t = (float)(Runtime.Current?.Time.Time ?? 0);
        if (_balls is not null)
            for (var i = 0; i < _balls.ChildCount; i++)
            {
                var ball = _balls.GetChild(i);
                // The step of 0.7 radians per index turns the bobbing into a wave along the row,
                // within 10 units of Y 0.
                ball.LocalPosition = ball.LocalPosition with { Y = 10f * MathF.Sin(t * 2.2f + i * 0.7f) };
            }
        // Wraps to 0 every 8.5 seconds (340 / 40); at t = 10 the offset is 400 % 340 = 60.
        if (_list is not null) _list.LocalPosition = new Vector3(0, (t * 40f) % 340f, 0);
        // Maps the sine from -1..1 onto 0..1, the range from empty to full.
        if (_timer is not null) _timer.FillAmount = 0.5f + 0.5f * MathF.Sin(t * 0.9f);
    }
}
