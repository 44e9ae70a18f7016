/*
 * Loads a hero's spine into a rig and then lays one weapon sprite over its weapon slots. Show does
 * both in that order, because the skin change has to land on the spine that the path brought in;
 * DressWeapon alone re-dresses a rig that is already loaded.
 */
using arko;

/// <summary>Puts a hero into a window's rig, holding the weapon that the player wears.</summary>
public static class HeroFigure
{
    private const int DefaultWeapon = 20005;
    private static readonly string[] WeaponSlots = ["weapon_1", "weapon_2", "weapon_3"];

    public static void Show(Rig rig, string rigPath)
    {
        SpineAnimationTool.ChangeSpineByPath(rig, rigPath);
        DressWeapon(rig);
    }

    public static void DressWeapon(Rig rig)
    {
        var worn = SystemControl.Get<PlayerSystem>().GetWearEquip().FindLast(piece => piece.Location == 0);
        // With nothing worn at location 0, or when the worn type yields no sprite, the lookup
        // falls back to type 20005.
        var sprite = (worn is null ? null : WeaponSprite((int)worn.Type)) ?? WeaponSprite(DefaultWeapon);
        SpineManager.Instance.ChangeSkin(rig, WeaponSlots.Select(slot => new SpineHook(slot, "刀", sprite)));
    }

    private static Sprite? WeaponSprite(int type) =>
        ConfigHelper.tableConfig.GetSpineChangeSkinByID(type) is { } row ? Assets.LoadAsset<Sprite>(row.Path) : null;
}
