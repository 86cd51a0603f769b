using Zorbel.Board.Model;

namespace Zorbel.Board;

/// <summary>The views of a removal: each ball the board model removes bursts or is blasted, each cover hit plays its step.</summary>
public partial class Zorbel_gridOperateManager
{
    private sealed class RemovalPlay : IBoardRemovalListener
    {
        private readonly Zorbel_gridOperateManager _owner;
        private float _delay;
        private int _type;
        private bool _showEffect;
        private bool _isUniversal;
        private bool _soundPlayed;
        private string _color = "";

        public RemovalPlay(Zorbel_gridOperateManager owner) => _owner = owner;

        /// <summary>Starts one removal by <paramref name="curBall"/>; <paramref name="type"/> 0 and 1 blast the views, 2 and above fade them.</summary>
        public void Begin(Zorbel_BallInfoData curBall, float delay, int type, bool showEffect)
        {
            _delay = delay;
            _type = type;
            _showEffect = showEffect;
            _isUniversal = curBall.ballTypeInShoot == Zorbel_ENUM_originalBallType.universalBall;
            _color = curBall.curInfo.curOriginalInfo.colorInfo.color;
            _soundPlayed = false;
        }

        public void removed(Zorbel_BallInfoData ball, float score)
        {
            if (!hasView(ball))
            {
                _owner.haveNoBallDoDestory(score, ball.hasGift);
                return;
            }
            var hooks = _owner.events;
            var view = ball.ball!;
            if (_type >= 2)
            {
                // The universal ball bursts each ball in its own colour.
                if (_isUniversal) _color = ball.curInfo.curOriginalInfo.colorInfo.color;
                hooks.doEliminateBall(view, !_soundPlayed, score, _color, _delay, _showEffect);
                _soundPlayed = true;
            }
            else
            {
                hooks.beBomb(view, score, _delay, _type);
            }
        }

        public void coverHit(Zorbel_BallInfoData ball)
        {
            if (hasView(ball)) _owner.events.doEliminateBallOneStemp(ball.ball!, _delay, ball.eliStartueInd - 1);
        }
    }
}
