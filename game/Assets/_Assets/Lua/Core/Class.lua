-- Defines a global class that a LuaComponent can be bound to. Its instances know their "component".
function class(name, parent)
    local new = setmetatable({ __fullname = name, __parents = {} }, parent)
    new.__index = new

    if parent then
        new.__parents[parent.__fullname] = true
        for ancestor in pairs(parent.__parents) do new.__parents[ancestor] = true end
    end

    function new.CreateByLuaComponent(component)
        return setmetatable({ component = component }, new)
    end

    _G[name] = new
    return new
end
