using Zorbel.Engine.Core;
using Zorbel.Engine.Effects;
using Zorbel.Engine.Ui;

namespace Zorbel.Play.Effects;

/// <summary>
/// Puts an object and the particles inside it into a drawing layer of their own: a different
/// order overrides the sorting of the object's own canvas, and every particle system below it
/// (inactive ones too) gets a canvas of that order, so particles draw over interface elements.
/// </summary>
public class Zorbel_UIOrder : Component
{
    [SerializeField] private int _sortingOrder;
    [SerializeField] private bool _applied;

    public int sortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_applied && value == _sortingOrder) return;
            _sortingOrder = value;
            _applied = true;
            apply(GameObject, value);
            var particles = GameObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
            for (var i = 0; i < particles.Count; i++)
                if (particles[i].GameObject != GameObject) apply(particles[i].GameObject, value);
        }
    }

    private static void apply(GameObject go, int order)
    {
        var canvas = go.GetOrAddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
    }
}
