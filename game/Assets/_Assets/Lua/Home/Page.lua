-- The base of what the menu opens. A page names its template and fills it in Start; the back key closes it.
class("Page", Behaviour)

Page.template = "Pages/Page"

-- Called on the class. The template may bring a LuaComponent without a class, for its variables. The window's title
-- and close button are wired where the template has them.
function Page:Open(titleKey)
    local name = self.__fullname
    OrviaLoading.loading:Begin("mini", name)
    Files.Spawn(self.template, "Canvas", function(object)
        OrviaLoading.loading:End(name)
        object.Name = name
        local component = object:GetOrAddComponent(self.Update and LuaComponent_Update or LuaComponent)
        component:ConnectLuaClass(name)

        local page = component.luaClassObject
        OrviaApplicationEvent.TakeBackKey(page)
        if object.Transform:Find("Window") then
            page:Find("Window/Ribbon/Title", SymbolText):SetSymbolText(titleKey)
            page:OnClick("Window/Btn_Close", function() page:Close() end)
        end
    end)
end

function Page:OnBack()
    self:Close()
end

function Page:Close()
    Ludo.GameObject.Destroy(self.component.GameObject)
end
