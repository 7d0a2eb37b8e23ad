namespace Game.Core{
	/// <summary>
	/// The items. Their names are saved as text and form the flag names "get_" + name and "use_" + name.
	/// </summary>
	public enum ItemType{
			None   = 0,
			HAMMER = 1,
			KEY    = 2,
			LIGHT  = 3,
			PEN    = 4,
			WOOD   = 5,
			DRIVER = 6,
			ONO    = 7,
			SOUGAN = 8,
			KEY2   = 9,
	}
}