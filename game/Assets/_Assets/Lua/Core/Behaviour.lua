-- The base of classes that sit on an object. Paths start at that object.
class("Behaviour")

-- The child at that path or, given a class, its component.
function Behaviour:Find(path, componentClass)
    local child = assert(self.component.Transform:Find(path), "There is no child " .. path)
    if componentClass then return child:GetComponent(componentClass) end
    return child.GameObject
end

-- Adds a copy of the template, which has a LuaComponent, and gives the copy's table.
function Behaviour:Add(template, parent)
    return Ludo.GameObject.Instantiate(template, parent):GetComponent(LuaComponent).luaClassObject
end

-- The button is an object or a path.
function Behaviour:OnClick(button, action)
    if type(button) == "string" then button = self:Find(button) end
    local clicked = OrviaClickEvent()
    clicked:AddListener(function()
        OrviaAudio.Play("Tap")
        action()
    end)

    local click = button:GetOrAddComponent(OrviaClick)
    click.durationClick = 0.3
    click:AddEvent("Click", clicked)
end

-- Runs a routine that the client returned, then calls back. Both end with the object.
function Behaviour:Run(routine, done)
    self.component:StartRoutine(routine, done)
end

-- The same for a list of routines, one after the other.
function Behaviour:RunAll(routines, done)
    local function runFrom(i)
        if routines[i] then self:Run(routines[i], function() runFrom(i + 1) end) else done() end
    end
    runFrom(1)
end
