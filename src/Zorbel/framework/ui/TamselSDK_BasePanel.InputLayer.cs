using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;

namespace Zorbel.Framework;

public partial class TamselSDK_BasePanel
{
    /// <summary>
    /// Shows the input shield: a screen-sized transparent image on top of the panel's content, made
    /// on first use as the root's last child.
    /// </summary>
    protected void _showInputLayer()
    {
        if (_inputLayer is not null && !_inputLayer.IsDestroyed)
        {
            _inputLayer.SetActive(true);
            return;
        }
        var layer = new GameObject(InputLayerName, GameObject);
        var screen = Runtime.Current?.Screen;
        layer.AddRect(screen?.Width ?? 720, screen?.Height ?? 1280);
        layer.SetAsLastSibling();
        layer.LocalPosition = Vector3.Zero;
        layer.AddComponent<Image>().Color = Color.Clear;
        _inputLayer = layer;
    }

    protected void _hideInputLayer()
    {
        if (_inputLayer is not null && !_inputLayer.IsDestroyed) _inputLayer.SetActive(false);
    }
}
