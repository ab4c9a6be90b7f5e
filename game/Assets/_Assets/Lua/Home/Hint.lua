-- Darkens the screen but for one button, which the player can press through the hole.
class("Hint", Behaviour)

local MARGIN = Ludo.Vector2(20, 20)

-- A page's template has it as its last child, with a "target" and a "key", which names the words and the preference.
function Hint:Awake()
    if UserDefault.HasKey(self.key) then self.component.GameObject:SetActive(false) end
end

function Hint:Start()
    self:Find("Balloon/Words", Ludo.UI.Text).Content = Texts.Get(self.key)
    self.target.OnClick:AddListener(function() self:Dismiss() end)
    OrviaApplicationEvent.TakeBackKey(self)
end

-- On every frame, since the window may change its shape.
function Hint:LateUpdate()
    local hole, button = self.component.Transform, self.target.Transform
    hole.Position, hole.Size = button.Position, button.Size + MARGIN
end

function Hint:Dismiss()
    if self.component.IsDestroyed then return end
    UserDefault.SetInt(self.key, 1)
    UserDefault.Save()
    Ludo.GameObject.Destroy(self.component.GameObject)
end

Hint.OnBack = Hint.Dismiss
