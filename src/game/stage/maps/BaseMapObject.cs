// TODO: the whole class
public class BaseMapObject : Component { }
