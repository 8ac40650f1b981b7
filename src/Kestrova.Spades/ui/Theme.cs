using System.Globalization;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>The table's look for the chosen theme: background and card back pictures.</summary>
public sealed class Theme : Behaviour
{
    public static Theme? Instance => GameSession.Current.Single<Theme>();

    /// <summary>The card backs that suit each picture background.</summary>
    public readonly Dictionary<int, int[]> dic = new()
    {
        [0] = [2, 3, 5],
        [1] = [1, 3],
        [2] = [3, 4],
        [3] = [0, 1],
        [4] = [0, 3, 4],
        [5] = [1, 2],
        [6] = [0, 5],
        [7] = [2, 3],
    };

    protected override void Awake() => GameSession.Of(Runtime).Claim(this);

    protected override void OnDestroy()
    {
        GameSession.Of(Runtime).Release(this);
    }

    /// <summary>The background picture; the animated scenes (8 and up) fall back to picture 0.</summary>
    public static Sprite? GetBgs()
    {
        var background = CommonSetting.Instance.Background;
        return Res.Picture(Res.TableDirectory, Number(background is >= 0 and < 8 ? background : 0));
    }

    public static Sprite? GetBacks() => Res.Picture(Res.CardBackDirectory, Number(CommonSetting.Instance.CardBack));

    public void RandomBg()
    {
        var random = Runtime.Platform.Random;
        var setting = CommonSetting.Instance;
        setting.Background = random.Range(0, 8);
        var backs = dic[setting.Background];
        setting.CardBack = backs[random.Range(0, backs.Length)];
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
